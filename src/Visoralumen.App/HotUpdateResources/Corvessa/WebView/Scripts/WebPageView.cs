using Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.Model;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;
using Visoralumen.Engine.Web;

namespace Visoralumen.App.HotUpdateResources.Corvessa.WebView.Scripts;

/// <summary>
/// The page object of the web page scene. <see cref="OpenWebView"/> adds a web view over the
/// whole window, loads the address and listens to the page: its messages (path "action", code in
/// argument "key": "000" home, "001" quit, "002" customer service, "401" log out, tested in that
/// order by containment), page-finished (zoom and scroll bars off), load errors and the back key
/// (both lead home). The web view is destroyed with this component.
/// </summary>
public sealed class WebPageView : Component
{
    private static readonly string[] Codes = ["000", "001", "002", "401"];

    private Engine.Web.WebView? _webView;

    /// <summary>The web view, while one is open.</summary>
    public Engine.Web.WebView? Web => _webView;

    public void OpenWebView(string url)
    {
        Log.Warning("开始加载网址\n" + url);
        _webView = Owner.AddComponent<Engine.Web.WebView>();

        // The page object's own (clear) picture takes the presses meant for the page, so the
        // scene's controls under it stay untouched while the page shows.
        if (Owner.GetComponent<Graphic>() is { } cover)
            cover.RaycastTarget = true;
        _webView.Frame = null;
        _webView.Load(url);
        _webView.Show(0.4f);
        _webView.LoadingErrorReceived.Add(e => OnLoadingErrorReceived(_webView, e.Code, e.Text, e));
        _webView.MessageReceived.Add(m => OnMessageReceived(_webView, m));
        _webView.PageFinished.Add(e => OnPageFinished(_webView, e.Code, e.Url));
        _webView.ShouldClose = OnShouldClose;
    }

    public void OnMessageReceived(Engine.Web.WebView? view, WebViewMessage message)
    {
        if (message.Path != "action" || !message.Args.TryGetValue("key", out var key))
            return;
        string? code = null;
        foreach (var c in Codes)
        {
            if (key.Contains(c, StringComparison.Ordinal))
            {
                code = c;
                break;
            }
        }

        switch (code)
        {
            case "000":
                CloseWebView();
                Back();
                break;
            case "001":
                Application.Quit();
                break;
            case "002":
                if (!string.IsNullOrEmpty(HttpsConfig.WebGLWeChatUrl))
                    OutsideLink.Open(HttpsConfig.WebGLWeChatUrl);
                break;
            case "401":
                CloseWebView();
                if (WebViewControl.Instance.Alive())
                    WebViewControl.Instance!.IsPortraitSet();
                GameStatic.IsSetActiveRequest = false;
                LoginDataManager.GetInstance().DeleteMyUserInfoGameStatic();
                break;
        }
    }

    public void OnPageFinished(Engine.Web.WebView? view, int statusCode, string url)
    {
        view?.SetZoomEnabled(false);
        view?.SetScrollBarsShown(false);
    }

    public bool OnShouldClose(Engine.Web.WebView view)
    {
        CloseWebView();
        Back();
        return false;
    }

    public void OnLoadingErrorReceived(Engine.Web.WebView? view, int errorCode, string errorMessage, object? payload)
    {
        Log.Error(string.Format("加载网址报错：{0}\n{1}", errorCode, errorMessage));
        CloseWebView();
        Back();
    }

    public void CloseWebView()
    {
        if (_webView is null)
            return;
        _webView.Hide(0.4f);
        if (Owner.GetComponent<Graphic>() is { } cover)
            cover.RaycastTarget = false;
        _webView.CleanCache();
    }

    protected override void OnDestroy()
    {
        if (_webView.Alive())
            SceneObject.Destroy(_webView);
        _webView = null;
    }

    private static void Back()
    {
        if (WebViewControl.Instance.Alive())
            WebViewControl.Instance!.ButtonSceneBack();
    }
}
