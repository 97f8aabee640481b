namespace Visoralumen.Server.Api;

/// <summary>
/// Every reply: the awaitable client reads `code` and `msg`, the streaming client `code` and `message`,
/// so both carry the same text.
/// </summary>
public sealed record Envelope(int Code, string Msg, string Message, object? Data)
{
    public static Envelope Ok(object? data = null, string text = "成功") => new(ApiCodes.Success, text, text, data);

    public static Envelope Fail(int code, string text) => new(code, text, text, null);
}
