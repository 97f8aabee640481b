using System.Text.Json;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Request;

/// <summary>
/// The request pattern of the home and login pages: a record with the log name, the caller's
/// action, the API address and the JSON body, one success handler and no failure handler, posted
/// on the awaitable client. A refused or failed request is shown by the client and runs nothing.
/// </summary>
public static class ShellRequest
{
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The record's JSON text: its fields, in order, under their own names.</summary>
    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, Json);

    public static Task Post(string name, string path, string json, Action<HttpFromConfig> success, Action? eventCallback, bool secretReply = false)
    {
        var config = new HttpFromConfig
        {
            Name = name,
            EventCallback = eventCallback,
            Url = HttpsConfig.FormalUrl + path,
            ToJson = json,
            IsSecretReply = secretReply,
        };
        config.Success += success;
        return WebRequestTask.PostJson(config);
    }

    /// <summary>The success handler of requests whose reply is not read: runs the caller's action.</summary>
    public static void RunCallback(HttpFromConfig config) => config.EventCallback?.Invoke();
}
