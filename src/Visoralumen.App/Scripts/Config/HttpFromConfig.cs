using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.Scripts.Config;

/// <summary>
/// One HTTP call on either client: the caller fills the request fields and the callbacks, the client
/// fills the result fields and calls back with this same record. Made for one request, never reused.
/// </summary>
public sealed class HttpFromConfig
{
    public string Name = string.Empty;
    public string AbName = string.Empty;
    public string Url = string.Empty;
    public string ToJson = string.Empty;
    public string Log = string.Empty;
    public string TextContent = string.Empty;
    public string SavePath = string.Empty;

    /// <summary>A JSON post shows the request-wait overlay; on the awaitable client a failure also toasts.</summary>
    public bool IsPopup = true;

    /// <summary>The image component a raster picture download fills.</summary>
    public Component? Img;

    public Stream? Stream;
    public Texture? Texture2D;

    /// <summary>The fetched audio, as the audio decoder hands it over.</summary>
    public object? AudioClip;

    /// <summary>The fetched asset bundle, as the bundle loader hands it over.</summary>
    public object? AssetBundle;

    public byte[]? Byte;
    public Action<HttpFromConfig>? Success;
    public Action<HttpFromConfig>? Fail;

    /// <summary>The caller's own completion action; its success handler runs it, no client does.</summary>
    public Action? EventCallback;

    /// <summary>True for requests whose reply carries a login token: the reply is never logged.</summary>
    public bool IsSecretReply;

    public HttpFromConfig()
    {
    }

    public HttpFromConfig(string name, string path, Stream? stream, Action<HttpFromConfig>? success, Action<HttpFromConfig>? fail)
    {
        Name = name;
        Url = HttpsConfig.FormalUrl + path;
        Stream = stream;
        Success = success;
        Fail = fail;
    }

    public HttpFromConfig(string name, string path, Stream? stream, bool isPopup, Action<HttpFromConfig>? success, Action<HttpFromConfig>? fail)
        : this(name, path, stream, success, fail) => IsPopup = isPopup;

    public HttpFromConfig(string name, string query)
    {
        Name = name;
        Url = HttpsConfig.FormRuntimeLog + query;
    }

    public HttpFromConfig(string name, string? url, string savePath)
    {
        Name = name;
        Url = url ?? string.Empty;
        SavePath = savePath;
    }

    public HttpFromConfig(string name, string? url, string savePath, Action<HttpFromConfig>? success)
        : this(name, url, savePath) => Success = success;

    public HttpFromConfig(string name, string? url, string savePath, Action<HttpFromConfig>? success, Action<HttpFromConfig>? fail)
        : this(name, url, savePath, success) => Fail = fail;

    public HttpFromConfig(string name, string? url, Action<HttpFromConfig>? success)
    {
        Name = name;
        Url = url ?? string.Empty;
        Success = success;
    }

    public HttpFromConfig(string name, string? url, Action<HttpFromConfig>? success, Action<HttpFromConfig>? fail)
        : this(name, url, success) => Fail = fail;

    public HttpFromConfig(string name, string baseUrl, string path, Stream? stream, Action<HttpFromConfig>? success, Action<HttpFromConfig>? fail, bool isPopup)
    {
        Name = name;
        Url = baseUrl + path;
        Stream = stream;
        Success = success;
        Fail = fail;
        IsPopup = isPopup;
    }
}
