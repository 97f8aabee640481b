namespace Visoralumen.App.Scripts.Tool;

/// <summary>
/// What the HTTP clients and the helpers need from the start-up controller's panels: the request-wait
/// overlay, the toast and the login-expired dialog. The controller implements it and registers itself in
/// <see cref="StartupGuard.Panels"/>.
/// </summary>
public interface IStartupPanels
{
    /// <summary>False once the controller's object is gone.</summary>
    bool IsAvailable { get; }

    void WaitLoadActiveSet(bool isPopup);

    void StatusBarTip(string text);

    void OpenLoginExpired();
}
