using Visoralumen.App.Scripts.Tool;

namespace Visoralumen.Tour.Shell;

/// <summary>Stands in for the start-up controller's panels: keeps the toasts shown and the login-expired dialogs asked for.</summary>
public sealed class ToastRecorder : IStartupPanels
{
    private readonly List<string> shown = [];

    public bool IsAvailable => true;

    public int Expired { get; private set; }

    public IReadOnlyList<string> Shown => shown;

    public void Clear()
    {
        shown.Clear();
        Expired = 0;
        IsWaiting = false;
    }

    /// <summary>Whether the request mask would be up now: the last call asked for it.</summary>
    public bool IsWaiting { get; private set; }

    public void WaitLoadActiveSet(bool isPopup) => IsWaiting = isPopup;

    public void StatusBarTip(string text) => shown.Add(text);

    public void OpenLoginExpired() => Expired++;

    public bool Has(string text) => shown.Contains(text);
}
