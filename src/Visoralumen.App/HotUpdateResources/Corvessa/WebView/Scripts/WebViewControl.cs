using System.Collections;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.App.HotUpdateResources.Corvessa.WebView.Scripts;

/// <summary>
/// The web page scene's controller. When it starts it marks the web page open (so the panel stack
/// leaves the back key to the page), turns the window to landscape when the page asked for it and
/// gives the window a second to turn, then opens <see cref="GameStatic.WebViewUrl"/> in
/// <see cref="PageView"/>; with no address the scene shows only its own objects. Every way out
/// (<see cref="ButtonSceneBack"/>, or the page's logout) turns the window back once and clears
/// the mark.
/// </summary>
public sealed class WebViewControl : ComponentSingleton<WebViewControl>
{
    [Required]
    public WebPageView? PageView;

    private bool _orientation;

    protected override void OnStart() => StartRoutine(Opening());

    /// <summary>Back to the home page, with the window turned back first.</summary>
    public void ButtonSceneBack()
    {
        IsPortraitSet();
        StartupGuard.SwitchScene("HomePage");
        GameStatic.IsSetActiveRequest = false;
    }

    /// <summary>Turns the window back to what it was before a landscape page, once.</summary>
    public void IsPortraitSet()
    {
        if (!GameStatic.IsLandscape)
            return;
        Screen.SetLandscape(_orientation);
        GameStatic.IsLandscape = false;
    }

    private IEnumerator Opening()
    {
        GameStatic.IsSetActiveRequest = true;
        if (GameStatic.IsLandscape)
        {
            _orientation = Screen.IsLandscape;
            Screen.SetLandscape(true);

            // The window turns before the page is laid out.
            yield return Wait.Realtime(1f);
        }

        if (!string.IsNullOrEmpty(GameStatic.WebViewUrl) && PageView.Alive())
            PageView!.OpenWebView(GameStatic.WebViewUrl);
    }
}
