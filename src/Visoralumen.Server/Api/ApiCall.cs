using System.Text.Json;
using Visoralumen.Server.Storage;

namespace Visoralumen.Server.Api;

/// <summary>One API request as a handler sees it: its body, its login and the server's own root address.</summary>
public sealed class ApiCall(ReadOnlyMemory<byte> body, Session? session, string hostRoot)
{
    public Session? Session { get; } = session;

    /// <summary>"https://127.0.0.1:port", taken from the socket, not from the Host header.</summary>
    public string HostRoot { get; } = hostRoot;

    public Account Account => Session?.Account ?? throw new InvalidOperationException("route needs a login");

    public ReadOnlyMemory<byte> Body { get; } = body;

    /// <summary>The body as a flat record; anything but a JSON object is refused.</summary>
    public T Read<T>()
        where T : class
    {
        if (Body.IsEmpty)
            throw new ApiRefusal(ApiCodes.BadRequest, "请求格式错误：请求内容为空");
        try
        {
            return JsonSerializer.Deserialize<T>(Body.Span, ApiJson.Options)
                ?? throw new ApiRefusal(ApiCodes.BadRequest, "请求格式错误：请求内容为空");
        }
        catch (JsonException)
        {
            throw new ApiRefusal(ApiCodes.BadRequest, "请求格式错误：不是有效的JSON");
        }
    }

    /// <summary>Requests without parameters send an empty body; "{}" is taken too, anything else is not.</summary>
    public void ExpectNoBody()
    {
        if (Body.IsEmpty)
            return;
        try
        {
            using var document = JsonDocument.Parse(Body);
            if (document.RootElement.ValueKind is JsonValueKind.Object or JsonValueKind.Null)
                return;
        }
        catch (JsonException)
        {
        }
        throw new ApiRefusal(ApiCodes.BadRequest, "请求格式错误：不是有效的JSON");
    }
}
