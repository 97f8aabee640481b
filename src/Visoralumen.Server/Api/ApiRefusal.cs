namespace Visoralumen.Server.Api;

/// <summary>A request that cannot be served; the dispatcher turns it into an envelope with its Chinese text.</summary>
public sealed class ApiRefusal(int code, string text) : Exception(text)
{
    public int Code { get; } = code;

    public Envelope ToEnvelope() => Envelope.Fail(Code, Message);
}
