using System.Text;
using Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.Model;
using Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.View;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Request;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Tool;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Request;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.Controller;

/// <summary>
/// The classic-case scene's controller. When it starts it finds the view on its "ClassicCase" child
/// and asks for the amblyopia cases; it posts every case-list request and leads back to the home page.
/// Lives as long as the scene; leaving clears the panel stack.
/// </summary>
public sealed class ClassicCaseCtr : ComponentSingleton<ClassicCaseCtr>
{
    /// <summary>The orientation restored when leaving: the one the scene was opened in, the home page's.</summary>
    private bool _orientation;

    private ClassicCaseView? _view;

    /// <summary>How many case lists were asked for; a reply counts only when it answers the last.</summary>
    private int _requests;

    public ClassicCaseView? View => _view;

    protected override void OnStart()
    {
        _orientation = Screen.IsLandscape;
        _view = Transform.Find("ClassicCase")?.Owner.GetComponent<ClassicCaseView>();
        _view?.ButSetClassicCaseType(ClassicCaseConfig.Amblyopia);
    }

    /// <summary>
    /// Posts the record on the streaming client; a refusal keeps the lists as they are. Only the reply to
    /// the latest request is shown, so a slow reply for a kind or filter left behind cannot replace it.
    /// </summary>
    public void PostClassicCase(ClassicCaseConfig.ClassicCasePlugin plugin)
    {
        var body = new MemoryStream(Encoding.UTF8.GetBytes(ShellRequest.ToJson(plugin)));
        var request = ++_requests;
        HttpClientWeb.PostJson(new HttpFromConfig("经典视力案例", HttpsConfig.ComFormalUrl, HttpsConfig.ClassicCase, body, config =>
        {
            if (request == _requests)
                OnCases(config);
        }, null, true));
    }

    public void ButBack() => _ = Back();

    public void OpenObject(SceneObject o) => ShellActions.Open(o);

    public void CloseObject(SceneObject o) => ShellActions.Close(o);

    protected override void OnDestroy()
    {
        if (SetActiveRequest.Instance.Alive())
            SetActiveRequest.Instance!.ClearObject();
    }

    private void OnCases(HttpFromConfig config)
    {
        if (!this.Alive())
            return;
        ClassicCaseMgr.GetInstance().InitClassicCase(config.TextContent);
        _view?.InitPanel();
    }

    private async Task Back()
    {
        Screen.SetLandscape(_orientation);
        await FrameDelay.Milliseconds(100);
        StartupGuard.SwitchScene("HomePage");
    }
}
