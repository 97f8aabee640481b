using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;

/// <summary>
/// The Home tab: buttons that lead to the other tabs, to the picture books, to the vision checks,
/// the classic cases and the web pages. Life cycle: none of its own; the home start-up calls
/// <see cref="InitHomePageView"/>, its buttons call the rest.
/// </summary>
public sealed class HomePageView : Component
{
    [Required]
    public HomeBottomType? BottomType;

    /// <summary>The label of the phone button.</summary>
    public Text? ButtonPhone;

    public void InitHomePageView()
    {
        if (ButtonPhone is not null)
            ButtonPhone.Content = DeviceInfo.IsMobile ? "呼叫" : "复制";
    }

    public void InitPanel()
    {
    }

    public void ButtonGoTrain() => SwitchOn(BottomType?.ToggleTrain);

    public void ButtonGoRaster() => SwitchOn(BottomType?.ToggleRaster);

    public void ButtonPictureBook()
    {
        GameStatic.TrainGameType = (int)Visoralumen.App.Scripts.Model.ConfigAsset.GameTrainConfig.Type.PictureBook;
        SwitchOn(BottomType?.ToggleTrain);
    }

    public void QuantitativeHyperopia() => StartupGuard.SwitchScene("QuantitativeHyperopia");

    public void VisionTest() => StartupGuard.SwitchScene("VisionTest");

    public void BtnClassicCase() => StartupGuard.SwitchScene("ClassicCase");

    public void BtnDataDashboardUrl(string url) => OpenWebView(url, landscape: true);

    public void BtnAiWebUrl(string url) => OpenWebView(url, landscape: false);

    public void BtnPinPaiWebUrl(string url) => OpenWebView(url, landscape: true);

    /// <summary>A page address bound in the scene may be relative to the site root, which is a setting.</summary>
    private static void OpenWebView(string url, bool landscape)
    {
        GameStatic.WebViewUrl = Uri.TryCreate(url, UriKind.Absolute, out _) ? url : HttpsConfig.AuthorityUrl.TrimEnd('/') + "/" + url;
        GameStatic.IsLandscape = landscape;
        StartupGuard.SwitchScene("WebView");
    }

    private static void SwitchOn(Toggle? toggle)
    {
        if (toggle is not null)
            toggle.IsOn = true;
    }
}
