using System.Text.Json;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.App.Scripts.View.HotUpdate;

namespace Visoralumen.App.Scripts.Control;

/// <summary>
/// The start-up object's requests: the runtime error records and the single click-log text. Life cycle:
/// registers itself as the instance when created, lives on the object that survives scene loads.
/// </summary>
public sealed class HotUpdatePort : ComponentSingleton<HotUpdatePort>
{
    /// <summary>Sends one error record with a plain get and returns at once.</summary>
    public void GetRuntimeInfo(string address)
    {
        _ = WebRequestTask.Get(new HttpFromConfig { Name = HotUpdateWarmTip.UploadName, Url = address, IsPopup = true });
    }

    /// <summary>Posts <c>{ clickLogInfo }</c> to the click-log address; <paramref name="action"/> runs on success.</summary>
    public void PostClickLoge(string text, Action? action)
    {
        var record = new HttpFromConfig
        {
            Name = "点击日志\n",
            Url = HttpsConfig.FormalUrl + HttpsConfig.ClickLog,
            ToJson = JsonSerializer.Serialize(new Dictionary<string, string> { ["clickLogInfo"] = text }),
            EventCallback = action,
        };
        record.Success = ClickLogSuccess;
        _ = WebRequestTask.PostJson(record);
    }

    private static void ClickLogSuccess(HttpFromConfig record) => record.EventCallback?.Invoke();

}
