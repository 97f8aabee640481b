/*
 * Turns a request path into a handler call and writes the resulting envelope as JSON. ServeAsync
 * looks the path up in a table built once in the constructor, CallAsync resolves the login and
 * reads the body, and Guard runs the handler and converts its exceptions into envelopes. Error-log
 * requests bypass the table, the login and the body step: ServeErrorLogAsync shares only Guard and
 * WriteAsync with the rest. Handlers are synchronous; only body reading and reply writing are
 * awaited.
 */
using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Visoralumen.Server.Hosting;
using Visoralumen.Server.Storage;

namespace Visoralumen.Server.Api;

/// <summary>
/// Turns an HTTP request under "/app" into a handler call and its envelope. Replies are always HTTP 200, so
/// both clients reach the envelope and show its Chinese text; an expired login is envelope code 401.
/// </summary>
public sealed class ApiDispatcher
{
    public const string Prefix = "/app";
    /// <summary>
    /// 262,144 bytes. Require.Text counts characters, so a click-log text of Chinese at three UTF-8
    /// bytes each meets this cap near 87,000 characters, before its own limit of 200,000.
    /// </summary>
    private const long MaxBodyBytes = 256 * 1024;

    private readonly Dictionary<string, ApiRoute> _routes;
    private readonly ServerContext _server;
    private readonly ErrorLogEndpoint _errorLog;

    public ApiDispatcher(ServerContext server)
    {
        _server = server;
        _errorLog = new ErrorLogEndpoint(server);
        // ToDictionary throws on a duplicate key, so two endpoints claiming the same path fail
        // when the dispatcher is constructed, not on a request. The ordinal comparer makes paths
        // case-sensitive.
        _routes = new LoginEndpoints(server).Routes
            .Concat(new UserEndpoints(server).Routes)
            .Concat(new CaseEndpoints(server).Routes)
            .Concat(new ClickLogEndpoints(server).Routes)
            .ToDictionary(r => r.Path, StringComparer.Ordinal);
    }

    /// <summary>
    /// Compares whole segments: "/app" and "/app/login" match, "/apple" and "/App/login" do not.
    /// </summary>
    public static bool IsApi(PathString path) => path.StartsWithSegments(Prefix, StringComparison.Ordinal);

    public async Task ServeErrorLogAsync(HttpContext context) => await WriteAsync(context, Guard(() => _errorLog.Handle(context.Request)));

    public async Task ServeAsync(HttpContext context)
    {
        // Kestrel has already decoded "%20", so one trim accepts "/forget_password " both ways.
        var path = (context.Request.Path.Value ?? "").TrimEnd(' ');
        Envelope reply;
        // The path is judged before the method, so a GET to an unknown path gets 404 and a GET to
        // a known one gets 405.
        if (!_routes.TryGetValue(path, out var route))
            reply = Envelope.Fail(ApiCodes.NotFound, "接口不存在");
        else if (!HttpMethods.IsPost(context.Request.Method))
            reply = Envelope.Fail(ApiCodes.WrongMethod, "请求方式错误，请使用POST");
        else
            reply = await CallAsync(route, context);
        await WriteAsync(context, reply);
    }

    private async Task<Envelope> CallAsync(ApiRoute route, HttpContext context)
    {
        Session? session = null;
        if (route.NeedsLogin)
        {
            // The login is settled before the body is read, so a request with a missing or unknown
            // token is refused without being buffered.
            var token = TokenOf(context.Request);
            session = token is null ? null : _server.Accounts.FindSession(token);
            if (session is null)
                return Envelope.Fail(ApiCodes.LoginExpired, "登录已失效，请重新登录");
        }

        ReadOnlyMemory<byte> body;
        try
        {
            body = await ReadBodyAsync(context);
        }
        catch (BadHttpRequestException e)
        {
            // Kestrel reports an exceeded size limit as this exception with status 413; other
            // statuses mean a malformed body. The read happens outside Guard, so a cancellation
            // from an aborted request passes on to the caller.
            return e.StatusCode == StatusCodes.Status413PayloadTooLarge
                ? Envelope.Fail(ApiCodes.TooLarge, "请求内容过大")
                : Envelope.Fail(ApiCodes.BadRequest, "请求格式错误");
        }

        var call = new ApiCall(body, session, HostRootOf(context));
        return Guard(() => route.Handle(call));
    }

    /// <summary>The awaitable client sends "X-Authorization-With", the streaming client "X-Authorization-Token".</summary>
    private static string? TokenOf(HttpRequest request)
    {
        // The first header with a non-blank value wins. A missing header reads as empty text, so
        // it simply falls through to the next.
        foreach (var header in (string[])["X-Authorization-With", "X-Authorization-Token"])
        {
            var value = request.Headers[header].ToString().Trim();
            if (value.Length > 0)
                return value;
        }
        return null;
    }

    private static async Task<ReadOnlyMemory<byte>> ReadBodyAsync(HttpContext context)
    {
        // The limit has to be set before the first read: once reading has begun the feature is
        // read-only, and setting it would throw.
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
            limit.MaxRequestBodySize = MaxBodyBytes;
        using var buffer = new MemoryStream();
        await context.Request.Body.CopyToAsync(buffer, context.RequestAborted);
        // ToArray copies the bytes, so the result stays valid after the buffer is disposed.
        return buffer.ToArray();
    }

    /// <summary>The server's own address as the socket knows it, so a forged Host header cannot redirect the app.</summary>
    private static string HostRootOf(HttpContext context)
    {
        var address = context.Connection.LocalIpAddress ?? IPAddress.Loopback;
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        var host = address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6 ? $"[{address}]" : address.ToString();
        return $"https://{host}:{context.Connection.LocalPort}";
    }

    /// <summary>
    /// Handlers refuse by throwing ApiRefusal, which keeps its own code and text. Any other
    /// exception gets a fixed text, so its details go to the error stream and not to the app.
    /// </summary>
    private static Envelope Guard(Func<Envelope> handle)
    {
        try
        {
            return handle();
        }
        catch (ApiRefusal refusal)
        {
            return refusal.ToEnvelope();
        }
        catch (Exception e)
        {
            // The type and text only: request bodies, which may hold passwords, never reach the log.
            Console.Error.WriteLine($"服务器内部错误: {e.GetType().Name}: {e.Message}");
            return Envelope.Fail(ApiCodes.ServerError, "服务器内部错误，请稍后再试");
        }
    }

    private static async Task WriteAsync(HttpContext context, Envelope reply)
    {
        // Status and headers come before the body, because they can't be changed once the response
        // has started.
        context.Response.StatusCode = StatusCodes.Status200OK;
        context.Response.ContentType = "application/json; charset=utf-8";
        context.Response.Headers.CacheControl = "no-store";
        await JsonSerializer.SerializeAsync(context.Response.Body, reply, ApiJson.Options, context.RequestAborted);
    }
}
