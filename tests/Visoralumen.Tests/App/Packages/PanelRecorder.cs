/*
 * Collects the launcher's panel calls in lists that the tests read after a switch. Events keeps
 * the order of opening, closing and errors; the texts, versions, progress values and toasts go to
 * lists of their own. Nothing is cleared, so a new app start needs a new recorder.
 */
using Visoralumen.App.Scripts.Model.Request;
using Visoralumen.App.Scripts.Tool;

namespace Visoralumen.Tests.App.Packages;

/// <summary>Stands in for the start-up controller's panels and writes down what they were asked to show.</summary>
public sealed class PanelRecorder : IPackagePanels, IStartupPanels
{
    public List<string> Events { get; } = [];

    public List<string> Messages { get; } = [];

    public List<float> Progress { get; } = [];

    public List<string> Versions { get; } = [];

    public List<string> Errors { get; } = [];

    public List<string> Toasts { get; } = [];

    public bool LoadingOpen { get; private set; }

    public bool IsAvailable => true;

    public void OpenLoadSceneAsync()
    {
        LoadingOpen = true;
        Events.Add("open");
    }

    public void CloseLoadSceneAsync()
    {
        LoadingOpen = false;
        Events.Add("close");
    }

    /// <summary>
    /// Empty texts and a progress of zero are left out, so a call that reports just one of the
    /// three adds to just one list.
    /// </summary>
    public void SetVersionProgressInfo(string message, string version, float progress)
    {
        if (message.Length > 0)
            Messages.Add(message);
        if (version.Length > 0)
            Versions.Add(version);
        if (progress != 0)
            Progress.Add(progress);
    }

    public void PackageLogError(string title, string content)
    {
        Errors.Add(title + content);
        Events.Add("error");
    }

    public void WaitLoadActiveSet(bool isPopup)
    {
    }

    public void StatusBarTip(string text) => Toasts.Add(text);

    public void OpenLoginExpired()
    {
    }
}
