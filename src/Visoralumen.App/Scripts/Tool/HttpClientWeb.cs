using System.Net;
using System.Text;
using System.Text.Json;
using Visoralumen.App.Scripts.Config;
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.App.Scripts.Tool;

/// <summary>
/// The streaming HTTP client: JSON posts of the case list and the click-log batch, plain gets, text and
/// image downloads, and streamed file downloads into the cache. Requests run off the main thread; their
/// completion is posted to the main thread, where the record's callbacks run. Nothing raises to the caller.
/// </summary>
public static class HttpClientWeb
{
    public const string TokenHeader = "X-Authorization-Token";
    public const int ImageBufferBytes = 5242880;

    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan TotalTimeout = TimeSpan.FromSeconds(10);
    private const int Retries = 2;
    private const int DownloadRetries = 1;

    private static HttpClient? client;

    static HttpClientWeb() => HttpTrust.Changed += () => client = null;

    /// <summary>Tests set this to stand for a device without a network.</summary>
    internal static Func<bool>? ReachabilityOverride { get; set; }

    private static HttpClient Client => client ??= new HttpClient(HttpTrust.CreateHandler(ConnectTimeout)) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>
    /// True when a network is up. A backend on this machine's loopback counts as reachable, since the
    /// app then talks to nothing else.
    /// </summary>
    public static bool IsNetworkReachability()
    {
        var reachable = ReachabilityOverride?.Invoke() ?? (Application.InternetReachable || IsLoopback(HttpsConfig.ComFormalUrl));
        if (!reachable)
            Log.Error("检测设备没有网络连接！");
        return reachable;
    }

    /// <summary>Posts the record's <c>Stream</c> as JSON to <c>Url</c> and applies the reply rule.</summary>
    public static void PostJson(HttpFromConfig record)
    {
        if (!IsNetworkReachability())
            return;
        StartupGuard.WaitLoadActiveSet(record.IsPopup);
        var body = ReadBody(record.Stream);
        var token = GameStatic.IsLogin ? GameStatic.User_token : null;
        _ = Run(record, () =>
        {
            var request = new HttpRequestMessage(HttpMethod.Post, RequestAddress.From(record.Url))
            {
                Content = new ByteArrayContent(body),
            };
            request.Content.Headers.TryAddWithoutValidation("Content-Type", "application/json; charset=utf-8");
            if (token is not null)
                request.Headers.TryAddWithoutValidation(TokenHeader, token);
            return request;
        }, Retries, PostEnded);
    }

    /// <summary>A plain get when the network is reachable: the reply text goes to <c>TextContent</c>.</summary>
    public static void GetDate(HttpFromConfig record)
    {
        if (!IsNetworkReachability())
            return;
        _ = Run(record, () => new HttpRequestMessage(HttpMethod.Get, RequestAddress.From(record.Url)), Retries, (r, reply) =>
        {
            if (!Finished(r, reply))
                return;
            Log.Warning(r.Name + "\n" + LogRedaction.Redact(reply.Text));
            r.TextContent = reply.Text;
            r.Success?.Invoke(r);
        });
    }

    /// <summary>Gets a text, caches it at <c>SavePath</c> and puts it in <c>TextContent</c>; the task ends with the request.</summary>
    public static Task GetTxtDate(HttpFromConfig record) =>
        Run(record, () => new HttpRequestMessage(HttpMethod.Get, RequestAddress.From(record.Url)), Retries, (r, reply) =>
        {
            if (!Delivered(r, reply))
                return;
            WriteCache(r.SavePath, reply.Bytes);
            Log.Warning(r.Name + "\n" + LogRedaction.Redact(reply.Text));
            r.TextContent = reply.Text;
            r.Success?.Invoke(r);
        });

    /// <summary>
    /// Gets an image (up to 5 MiB), caches it at <c>SavePath</c> and decodes it into <c>Texture2D</c>; the
    /// decode runs on the worker thread that received the reply, never in a frame.
    /// </summary>
    public static void GetTextureDate(HttpFromConfig record) =>
        _ = Run(record, () => new HttpRequestMessage(HttpMethod.Get, RequestAddress.From(record.Url)), Retries, (r, reply) =>
        {
            if (!Delivered(r, reply))
                return;
            if (reply.Decoded is not Texture texture)
            {
                Fail(r, "not an image");
                return;
            }

            WriteCache(r.SavePath, reply.Bytes);
            r.Texture2D = texture;
            r.Success?.Invoke(r);
        }, ImageBufferBytes, static reply => reply.State == RequestState.Finished && reply.Status is >= 200 and < 300 ? Texture.Decode(reply.Bytes) : null);

    /// <summary>Streams <c>Url</c> into <c>SavePath</c>, moved into place only when complete.</summary>
    public static void DownFileDate(HttpFromConfig record) => _ = DownFile(record);

    private static async Task DownFile(HttpFromConfig record)
    {
        string? error = "not started";
        for (var attempt = 0; attempt <= DownloadRetries && error is not null; attempt++)
            error = await CacheDownload.Run(Client, record.Url, record.SavePath, CancellationToken.None, rangeFromZero: false).ConfigureAwait(false);
        await ToMainThread.Switch();
        var state = error is null ? RequestState.Finished : RequestState.Error;
        record.Log = LogText(record, state);
        if (error is null)
        {
            record.Success?.Invoke(record);
            Log.Warning("下载请求结束处理:" + record.Name);
        }
        else
        {
            Log.Error(string.Format("{0}\n{1}", record.Log, error));
            record.Fail?.Invoke(record);
        }
    }

    private static void PostEnded(HttpFromConfig record, Reply reply)
    {
        try
        {
            if (reply.State != RequestState.Finished)
            {
                Log.Error(string.Format("{0}\n{1}", record.Log, LogRedaction.Redact(reply.Error)));
                OtherTool.WarningTip(record.Log ?? string.Empty);
                record.Fail?.Invoke(record);
                return;
            }

            if (reply.Status == 401)
            {
                StartupGuard.OpenLoginExpired();
                return;
            }

            Log.Warning(record.Name + "\n" + LogRedaction.Redact(reply.Text));
            BackendDataCode? envelope;
            try
            {
                envelope = JsonSerializer.Deserialize<BackendDataCode>(reply.Text, ReplyJson.Options);
            }
            catch (JsonException)
            {
                envelope = null;
            }

            if (envelope is null)
            {
                // Without an envelope the reply rule cannot say success: the caller hears a failure.
                Log.Error(string.Format("{0}\n{1}", record.Log, "reply is not an envelope"));
                OtherTool.WarningTip(record.Log ?? string.Empty);
                record.Fail?.Invoke(record);
                return;
            }

            switch (envelope.code)
            {
                case 0 or 200:
                    record.TextContent = reply.Text;
                    record.Success?.Invoke(record);
                    break;
                case 401:
                    StartupGuard.OpenLoginExpired();
                    break;
                default:
                    record.Fail?.Invoke(record);
                    OtherTool.WarningTip(envelope.message ?? string.Empty);
                    break;
            }
        }
        finally
        {
            StartupGuard.WaitLoadActiveSet(false);
        }
    }

    /// <summary>True when a reply arrived; else logs, fails and returns false.</summary>
    private static bool Finished(HttpFromConfig record, Reply reply)
    {
        if (reply.State == RequestState.Finished)
            return true;
        Fail(record, reply.Error);
        return false;
    }

    /// <summary>For downloads: a reply counts only with a success status, so an error body is never kept.</summary>
    private static bool Delivered(HttpFromConfig record, Reply reply)
    {
        if (!Finished(record, reply))
            return false;
        if (reply.Status is >= 200 and < 300)
            return true;
        Fail(record, "HTTP/1.1 " + reply.Status);
        return false;
    }

    private static void Fail(HttpFromConfig record, string error)
    {
        Log.Error(string.Format("{0}\n{1}", record.Log, error));
        record.Fail?.Invoke(record);
    }

    private static void WriteCache(string savePath, byte[] bytes)
    {
        if (string.IsNullOrEmpty(savePath))
            return;
        var folder = Path.GetDirectoryName(savePath);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var temp = savePath + ".part-" + Guid.NewGuid().ToString("N");
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, savePath, overwrite: true);
    }

    private static async Task Run(
        HttpFromConfig record, Func<HttpRequestMessage> build, int retries, Action<HttpFromConfig, Reply> ended, long maxBytes = long.MaxValue,
        Func<Reply, object?>? decode = null)
    {
        var reply = new Reply(RequestState.Error, 0, string.Empty, [], "not sent");
        for (var attempt = 0; attempt <= retries; attempt++)
        {
            reply = await SendOnce(build, maxBytes).ConfigureAwait(false);
            if (reply.State == RequestState.Finished)
                break;
        }

        if (decode is not null)
            reply = reply with { Decoded = await Task.Run(() => decode(reply)).ConfigureAwait(false) };
        await ToMainThread.Switch();
        record.Log = LogText(record, reply.State);
        try
        {
            ended(record, reply);
        }
        catch (Exception e)
        {
            // A callback that throws must not lead to a second callback of the same record.
            Log.Exception(e, record.Name);
        }
    }

    private static async Task<Reply> SendOnce(Func<HttpRequestMessage> build, long maxBytes)
    {
        using var cts = new CancellationTokenSource(TotalTimeout);
        try
        {
            using var request = build();
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            if (response.Content.Headers.ContentLength > maxBytes)
                return new Reply(RequestState.Error, (int)response.StatusCode, string.Empty, [], "reply larger than the buffer");
            var bytes = await response.Content.ReadAsByteArrayAsync(cts.Token).ConfigureAwait(false);
            if (bytes.LongLength > maxBytes)
                return new Reply(RequestState.Error, (int)response.StatusCode, string.Empty, [], "reply larger than the buffer");
            return new Reply(RequestState.Finished, (int)response.StatusCode, Encoding.UTF8.GetString(bytes), bytes, string.Empty);
        }
        catch (OperationCanceledException)
        {
            return new Reply(RequestState.TimedOut, 0, string.Empty, [], "Request timeout");
        }
        catch (HttpRequestException e) when (e.InnerException is TimeoutException)
        {
            return new Reply(RequestState.ConnectionTimedOut, 0, string.Empty, [], e.Message);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UriFormatException)
        {
            return new Reply(RequestState.Error, 0, string.Empty, [], e.InnerException?.Message ?? e.Message);
        }
    }

    internal static string LogText(HttpFromConfig record, RequestState state) => "Info:" + record.Name + state switch
    {
        RequestState.Initial => "\nMeg:请求的初始状态",
        RequestState.Queued => "\nMeg:正在排队等待处理的请求",
        RequestState.Processing => "\nMeg:请求处理已开始",
        RequestState.Finished => "\nMeg:请求顺利完成",
        RequestState.Error => "\nMeg:请求执行过程中出现意外错误",
        RequestState.Aborted => "\nMeg:客户端已取消该请求",
        RequestState.ConnectionTimedOut => "\nMeg:与服务器的连接超时",
        RequestState.TimedOut => "\nMeg:请求未在指定时间内完成",
        _ => "\nMeg:未知状态，无法解析！",
    };

    private static byte[] ReadBody(Stream? stream)
    {
        if (stream is null)
            return [];
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    private static bool IsLoopback(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.IsLoopback || (IPAddress.TryParse(uri.Host, out var ip) && IPAddress.IsLoopback(ip)));

    /// <summary>The envelope of the API's replies on this client.</summary>
    public sealed class BackendDataCode
    {
        public int code { get; set; }

        public string? message { get; set; }
    }

    private readonly record struct Reply(RequestState State, int Status, string Text, byte[] Bytes, string Error)
    {
        /// <summary>What the worker thread made of the bytes before the reply went to the main thread.</summary>
        public object? Decoded { get; init; }
    }
}
