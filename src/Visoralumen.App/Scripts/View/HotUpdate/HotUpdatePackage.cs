using Visoralumen.App.Scripts.Model.Request;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.Scripts.View.HotUpdate;

/// <summary>
/// The scene-loading panel (tip, course name, version, progress bar) and the update-error dialog with its
/// two ways on: retry the last scene switch, or quit. Life cycle: lives under the start-up controller and
/// does nothing on its own; the launcher and the package tool drive it through the controller.
/// </summary>
public sealed class HotUpdatePackage : Component
{
    public SceneObject? LoadSceneAsync;
    public Slider? SliderProgress;
    public Text? TextClassName;
    public Text? TextrVersion;
    public Text? TextLoadTip;
    public SceneObject? PackageMessage;
    public Text? TextPackageMessage;

    public bool IsLoadingShown => LoadSceneAsync is { Active: true };

    public bool IsErrorShown => PanelShow.IsShown(PackageMessage);

    public void OpenLoadSceneAsync()
    {
        if (LoadSceneAsync is not null)
            LoadSceneAsync.Active = true;
        SetSliderProgress(string.Empty);
        SetSliderVersion(string.Empty);
        SetSliderProgress(0f);
    }

    public void SetSliderProgress(string text)
    {
        if (TextLoadTip is not null)
            TextLoadTip.Content = text;
    }

    public void SetSliderProgress(float value)
    {
        if (SliderProgress is not null)
            SliderProgress.Value = value;
    }

    /// <summary>"name,version" splits at its first comma into the course name and the version; empty empties both.</summary>
    public void SetSliderVersion(string text)
    {
        var comma = text.IndexOf(',', StringComparison.Ordinal);
        var name = text.Length == 0 ? string.Empty : comma < 0 ? text : text[..comma];
        var version = comma < 0 ? string.Empty : text[(comma + 1)..];
        if (TextClassName is not null)
            TextClassName.Content = name;
        if (TextrVersion is not null)
            TextrVersion.Content = version;
    }

    public void CloseLoadSceneAsync()
    {
        if (LoadSceneAsync is not null)
            LoadSceneAsync.Active = false;
    }

    public void ShowLogError(string title, string content)
    {
        if (TextPackageMessage is not null)
            TextPackageMessage.Content = title + content;
        PanelShow.Set(PackageMessage, true);
    }

    /// <summary>The dialog's retry: the loading panel stays while the last switch runs again.</summary>
    public void OnClickOk()
    {
        PanelShow.Set(PackageMessage, false);
        if (AssetPackageRequest.Instance is { } launcher && launcher.Alive())
            launcher.RestUpdatePackage();
    }

    public void OnClickNo() => UtilityTool.PlatformUtility.QuitSoftware();
}
