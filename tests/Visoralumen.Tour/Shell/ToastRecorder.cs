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
    }

    public void WaitLoadActiveSet(bool isPopup)
    {
    }

    public void StatusBarTip(string text) => shown.Add(text);

    public void OpenLoginExpired() => Expired++;

    public bool Has(string text) => shown.Contains(text);
}
