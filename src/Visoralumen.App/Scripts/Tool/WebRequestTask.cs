using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Visoralumen.App.Scripts.Config;
using Visoralumen.Engine;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.Scripts.Tool;

/// <summary>
/// The awaitable HTTP client: JSON posts to the API, plain gets, and media fetches through the remote
/// file cache. Every operation resumes on the main thread and ends in the record's <c>Success</c> or
/// <c>Fail</c>, or, for an expired login, in the login-expired dialog; it never raises to the caller
/// (but <see cref="PostForm"/>).
/// </summary>
public static class WebRequestTask
{
    public const string TokenHeader = "X-Authorization-With";

    private static readonly TimeSpan PostTimeout = TimeSpan.FromSeconds(10);
    private static HttpClient? client;

    static WebRequestTask() => HttpTrust.Changed += () => client = null;

    /// <summary>Turns fetched MPEG audio bytes into a clip; set by the audio layer.</summary>
    public static Func<byte[], object?>? AudioDecoder { get; set; }

    /// <summary>Loads an asset bundle from a cached file; set by the package layer.</summary>
    public static Func<string, object?>? AssetBundleLoader { get; set; }

    private static HttpClient Client => client ??= new HttpClient(HttpTrust.CreateHandler(Timeout.InfiniteTimeSpan)) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Posts <c>ToJson</c> to <c>Url</c> and applies the reply rule.</summary>
    public static async Task PostJson(HttpFromConfig record)
    {
        if (!RequestAddress.TryFrom(record.Url, out var address))
        {
            FailurePath(record, default, "bad address");
            return;
        }

        using var request = new HttpRequestMessage(HttpMethod.Post, address)
        {
            Content = new StringContent(record.ToJson ?? string.Empty, Encoding.UTF8, "application/json"),
        };
        if (GameStatic.IsLogin)
            request.Headers.TryAddWithoutValidation(TokenHeader, GameStatic.User_token);
        StartupGuard.WaitLoadActiveSet(record.IsPopup);
        var transfer = await Send(request, PostTimeout);
        await ToMainThread.Switch();
        if (transfer.Result != TransferResult.Success)
        {
            FailurePath(record, transfer, transfer.Error);
            return;
        }

        try
        {
            StartupGuard.WaitLoadActiveSet(false);
            Log.Warning(record.IsSecretReply ? record.Name : record.Name + LogRedaction.Redact(transfer.Text));
            record.Log = Outcome(record, transfer);
            ApplyReplyRule(record, transfer.Text);
        }
        catch (Exception e)
        {
            // The transfer arrived but its reply could not be used: reported as lost data, never as a success.
            FailurePath(record, transfer with { Result = TransferResult.DataProcessingError }, e.Message);
        }
    }

    /// <summary>A plain get of <c>Url</c>: the reply text goes to <c>TextContent</c>; no envelope is read.</summary>
    public static async Task Get(HttpFromConfig record)
    {
        if (!RequestAddress.TryFrom(record.Url, out var address))
        {
            FailurePath(record, default, "bad address");
            return;
        }

        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        var transfer = await Send(request, null);
        await ToMainThread.Switch();
        if (transfer.Result != TransferResult.Success)
        {
            FailurePath(record, transfer, transfer.Error);
            return;
        }

        try
        {
            Log.Warning(record.Name + LogRedaction.Redact(transfer.Text));
            record.Log = Outcome(record, transfer);
            record.TextContent = transfer.Text;
            record.Success?.Invoke(record);
        }
        catch (Exception e)
        {
            FailurePath(record, transfer with { Result = TransferResult.DataProcessingError }, e.Message);
        }
    }

    /// <summary>Appends the pairs, each value URL-escaped, as a query in the map's order, then gets.</summary>
    public static Task GetWithParams(HttpFromConfig record, IEnumerable<KeyValuePair<string, string>> parameters)
    {
        var sb = new StringBuilder(record.Url).Append('?');
        var first = true;
        foreach (var (key, value) in parameters)
        {
            if (!first)
                sb.Append('&');
            first = false;
            sb.Append(key).Append('=').Append(Uri.EscapeDataString(value));
        }

        record.Url = sb.ToString();
        return Get(record);
    }

    /// <summary>Posts form fields; a failed transfer raises to the caller and no callback runs.</summary>
    public static async Task<string> PostForm(HttpFromConfig record, IEnumerable<KeyValuePair<string, string>> fields)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, RequestAddress.From(record.Url)) { Content = new FormUrlEncodedContent(fields) };
        var transfer = await Send(request, null);
        await ToMainThread.Switch();
        if (transfer.Result != TransferResult.Success)
            throw new HttpRequestException("POST请求失败: " + transfer.Error + "\nURL: " + record.Url);
        return transfer.Text;
    }

    public static Task GetTexture(HttpFromConfig record) => FetchMedia(record, DownloadFileType.TEXTUREFILE, "地址{0}\n下载贴图文件失败:{1}",
        static (bytes, _) => Texture.Decode(bytes) ?? throw new InvalidDataException("not an image"),
        static (r, decoded) => r.Texture2D = (Texture)decoded);

    public static Task GetAudioClip(HttpFromConfig record) => FetchMedia(record, DownloadFileType.AUDIOFILE, "地址{0}\n下载音频文件失败:{1}",
        static (bytes, _) => (AudioDecoder ?? throw new InvalidOperationException("no audio decoder"))(bytes) ?? throw new InvalidDataException("not MPEG audio"),
        static (r, decoded) => r.AudioClip = decoded);

    public static Task GetAssetBundle(HttpFromConfig record) => FetchMedia(record, DownloadFileType.ASSETBUNDLE, "地址{0}\n下载AssetBundle包失败:{1}",
        static (_, path) => (AssetBundleLoader ?? throw new InvalidOperationException("no bundle loader"))(path ?? throw new InvalidOperationException("bundle not cached"))
            ?? throw new InvalidDataException("not an asset bundle"),
        static (r, decoded) => r.AssetBundle = decoded);

    public static Task GetText(HttpFromConfig record) => FetchMedia(record, DownloadFileType.TEXTFILE, "地址{0}\n下载文本文件失败:{1}",
        static (bytes, _) => Encoding.UTF8.GetString(bytes),
        static (r, decoded) => r.TextContent = (string)decoded);

    public static Task GetTextureGif(HttpFromConfig record) => FetchMedia(record, DownloadFileType.TEXTUREFILE, "地址{0}\n下载贴图文件失败:{1}",
        static (bytes, _) => bytes,
        static (r, decoded) => r.Byte = (byte[])decoded);

    /// <summary>
    /// The "file://" address of the cached file, downloading it first when missing; the address itself
    /// when the download failed.
    /// </summary>
    public static async Task<string> GetLocalFile(string url, DownloadFileType fileType)
    {
        if (OtherTool.IsFileExists(url, fileType, out var savePath))
            return GetPlatSavePath(savePath);
        return await DownloadFile(url, savePath) ? GetPlatSavePath(savePath) : url;
    }

    /// <summary>Like <see cref="GetLocalFile"/>, but starts a missing file's download without waiting for it.</summary>
    public static string IsLocalFile(string url, DownloadFileType fileType)
    {
        if (OtherTool.IsFileExists(url, fileType, out var savePath))
            return GetPlatSavePath(savePath);
        _ = DownloadFile(url, savePath);
        return url;
    }

    public static async Task GetAssetBundleList(string prefix, IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            var result = await GetLocalFile(prefix + name, DownloadFileType.ASSETBUNDLE);
            if (!result.StartsWith("file://", StringComparison.Ordinal))
                await FrameDelay.Milliseconds(10);
        }
    }

    public static string GetPlatSavePath(string savePath) => OtherTool.GetPlatSavePath(savePath);

    /// <summary>
    /// Downloads the whole file to a temporary name beside <paramref name="localPath"/> and moves it into
    /// place when complete, so the cache never holds an error body or a cut file. True on success.
    /// </summary>
    public static async Task<bool> DownloadFile(string url, string localPath)
    {
        var error = await CacheDownload.Run(Client, url, localPath, CancellationToken.None, rangeFromZero: true);
        await ToMainThread.Switch();
        if (error is null)
            return true;
        Log.Error(string.Format("地址{0}\n下载文件失败:{1}", url, error));
        return false;
    }

    /// <summary>The reply rule on the awaitable client's envelope (<c>code</c>, <c>msg</c>).</summary>
    internal static void ApplyReplyRule(HttpFromConfig record, string reply)
    {
        var envelope = JsonSerializer.Deserialize<BackendDataCode>(reply, ReplyJson.Options) ?? throw new JsonException("empty reply");
        switch (envelope.code)
        {
            case 0 or 200:
                record.TextContent = reply;
                record.Success?.Invoke(record);
                break;
            case 401 or -1:
                StartupGuard.OpenLoginExpired();
                break;
            default:
                record.Fail?.Invoke(record);
                OtherTool.WarningTip(envelope.msg ?? string.Empty);
                break;
        }
    }

    private static void FailurePath(HttpFromConfig record, Transfer transfer, string error)
    {
        Log.Error(string.Format("{0}请求失败:{1}", record.Name, LogRedaction.Redact(error)));
        record.Log = Outcome(record, transfer);
        try
        {
            record.Fail?.Invoke(record);
        }
        catch (Exception e)
        {
            Log.Exception(e, record.Name);
        }

        StartupGuard.WaitLoadActiveSet(false);
        if (record.IsPopup)
            OtherTool.WarningTip(record.Log);
        if (transfer.Code == 401)
            StartupGuard.OpenLoginExpired();
    }

    /// <summary>The outcome text written into the record's <c>Log</c>.</summary>
    internal static string Outcome(HttpFromConfig record, Transfer transfer) => transfer.Result switch
    {
        TransferResult.Success => string.Format("Code:{0},Info:{1}{2}{3}", transfer.Code, record.Name, GameConst.WebSuccess, record.Url),
        _ => string.Format("Code:{0},Info:{1}{2}", transfer.Code, record.Name, transfer.Result switch
        {
            TransferResult.InProgress => GameConst.WebInProgress,
            TransferResult.ConnectionError => GameConst.WebConnectionError,
            TransferResult.ProtocolError => GameConst.WebProtocolError,
            TransferResult.DataProcessingError => GameConst.WebDataProcessingError,
            _ => GameConst.WebNull,
        }),
    };

    /// <summary>
    /// Fetches (or reads from the cache) and decodes on a worker thread, so a large picture or sound never
    /// holds up a frame; only the finished result is handed to the record on the main thread.
    /// </summary>
    private static async Task FetchMedia(
        HttpFromConfig record, DownloadFileType kind, string failureText, Func<byte[], string?, object> decode, Action<HttpFromConfig, object> store)
    {
        var original = record.Url;
        try
        {
            // Only our own cache hands out file addresses; a server's address is fetched over HTTP or not at all.
            if (!IsWebAddress(original))
                throw new InvalidOperationException("only http and https addresses are fetched");
            record.Url = await GetLocalFile(original, kind);
            byte[] bytes;
            string? cachePath = null;
            Transfer transfer;
            if (record.Url.StartsWith("file://", StringComparison.Ordinal))
            {
                cachePath = record.Url["file://".Length..];
                bytes = await File.ReadAllBytesAsync(cachePath).ConfigureAwait(false);
                transfer = new Transfer(TransferResult.Success, 200, string.Empty, bytes, string.Empty);
            }
            else
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, RequestAddress.From(record.Url));
                transfer = await Send(request, null);
                if (transfer.Result != TransferResult.Success)
                    throw new HttpRequestException(transfer.Error);
                bytes = transfer.Bytes;
            }

            var decoded = await Task.Run(() => decode(bytes, cachePath)).ConfigureAwait(false);
            await ToMainThread.Switch();
            record.Log = Outcome(record, transfer);
            store(record, decoded);
            record.Success?.Invoke(record);
        }
        catch (Exception e)
        {
            await ToMainThread.Switch();
            Log.Error(string.Format(failureText, record.Url, e.Message));
            record.Fail?.Invoke(record);
        }
    }

    internal static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    private static async Task<Transfer> Send(HttpRequestMessage request, TimeSpan? timeout)
    {
        using var cts = timeout is { } t ? new CancellationTokenSource(t) : new CancellationTokenSource();

        // Besides any time-out of its own, a transfer ends when the server goes quiet for too long.
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(cts.Token);
        idle.CancelAfter(CacheDownload.IdleTimeout);
        long code = 0;
        try
        {
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, idle.Token).ConfigureAwait(false);
            code = (long)response.StatusCode;
            byte[] bytes;
            try
            {
                bytes = await ReadBody(response.Content, idle).ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpRequestException or IOException)
            {
                return new Transfer(TransferResult.DataProcessingError, code, string.Empty, [], e.Message);
            }

            var text = Encoding.UTF8.GetString(bytes);
            if (!response.IsSuccessStatusCode)
                return new Transfer(TransferResult.ProtocolError, code, text, bytes, "HTTP/1.1 " + code + " " + response.ReasonPhrase);
            return new Transfer(TransferResult.Success, code, text, bytes, string.Empty);
        }
        catch (OperationCanceledException)
        {
            return new Transfer(TransferResult.ConnectionError, code, string.Empty, [], "Request timeout");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            return new Transfer(TransferResult.ConnectionError, code, string.Empty, [], e.InnerException?.Message ?? e.Message);
        }
    }

    private static async Task<byte[]> ReadBody(HttpContent content, CancellationTokenSource idle)
    {
        await using var body = await content.ReadAsStreamAsync(idle.Token).ConfigureAwait(false);
        using var memory = new MemoryStream();
        var buffer = new byte[81920];
        int n;
        while ((n = await body.ReadAsync(buffer, idle.Token).ConfigureAwait(false)) > 0)
        {
            memory.Write(buffer, 0, n);
            idle.CancelAfter(CacheDownload.IdleTimeout);
        }

        return memory.ToArray();
    }

    /// <summary>The envelope of the API's replies on this client.</summary>
    public sealed class BackendDataCode
    {
        public int code { get; set; }

        public string? msg { get; set; }
    }

    internal readonly record struct Transfer(TransferResult Result, long Code, string Text, byte[] Bytes, string Error);
}
