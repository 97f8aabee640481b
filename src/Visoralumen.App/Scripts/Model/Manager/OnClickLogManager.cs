using System.Globalization;
using System.Text.Json;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Data;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.Scripts.Model.Manager;

/// <summary>
/// Collects clicks on tagged buttons and uploads them in batches once more than ten are held and a user is
/// logged in. A successful post removes exactly the records it carried; clicks made meanwhile stay.
/// Records live in memory only.
/// </summary>
public sealed class OnClickLogManager : Singleton<OnClickLogManager>
{
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public readonly List<ClickLog> logDataList = [];

    /// <summary>Appends a click and posts the batch when more than ten are held and a user is logged in.</summary>
    public void AddLogData(ClickLog click)
    {
        logDataList.Add(click);
        if (logDataList.Count <= 10 || !GameStatic.IsLogin)
            return;
        var sent = new List<ClickLog>(logDataList);
        var plugin = new ClickPlugin
        {
            clickLog = sent,
            version0S = VersionOSManager.GetInstance().Config,
            phone = GameStatic.User_phone,
            source = AppIdentity.ProductName,
        };
        PostGeneralClickLog(plugin, () =>
        {
            var delivered = new HashSet<ClickLog>(sent, ReferenceEqualityComparer.Instance);
            logDataList.RemoveAll(delivered.Contains);
        });
    }

    /// <summary>Posts one batch through the streaming client; <paramref name="action"/> runs when it succeeds.</summary>
    public void PostGeneralClickLog(ClickPlugin plugin, Action action)
    {
        var body = new MemoryStream(JsonSerializer.SerializeToUtf8Bytes(plugin, Json));
        var record = new HttpFromConfig("点击日志统计", HttpsConfig.ComFormalUrl, HttpsConfig.GeneralClickLog, body, _ => action(), null, false);
        HttpClientWeb.PostJson(record);
    }

    /// <summary>One click; the time reads year, day, month ("yyyy/dd/MM HH:mm:ss").</summary>
    public sealed class ClickLog
    {
        public string chinaName = string.Empty;
        public string buttonName = string.Empty;
        public string clickTime = string.Empty;

        public static ClickLog Now(string chinaName, string buttonName) => new()
        {
            chinaName = chinaName,
            buttonName = buttonName,
            clickTime = LocalClock.Now.ToString("yyyy/dd/MM HH:mm:ss", CultureInfo.InvariantCulture),
        };
    }

    /// <summary>The upload body.</summary>
    public sealed class ClickPlugin
    {
        public List<ClickLog> clickLog = [];
        public VersionOSManager.VersionOSConfig? version0S;
        public string phone = string.Empty;
        public string source = string.Empty;
    }
}
