using System.Net;
using Visoralumen.App.Scripts.Config;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.View;

/// <summary>
/// A note that shows only while the app talks to the server on this machine, which prints SMS
/// codes in its terminal instead of sending them. Life cycle: decides once, when it is enabled.
/// </summary>
public sealed class LocalServerHint : Component
{
    public const string Message = "本机服务器：验证码显示在启动程序的终端窗口里";

    /// <summary>The object shown or hidden; the hint's own object when unset.</summary>
    public SceneObject? Note;

    public static bool IsLocalServer()
    {
        if (!Uri.TryCreate(HttpsConfig.FormalUrl, UriKind.Absolute, out var uri))
            return false;
        return uri.IsLoopback || (IPAddress.TryParse(uri.Host, out var ip) && IPAddress.IsLoopback(ip));
    }

    protected override void OnEnable()
    {
        if (Note is not null)
            Note.Active = IsLocalServer();
    }
}
