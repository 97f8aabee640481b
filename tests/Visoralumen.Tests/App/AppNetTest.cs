using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.App.Settings;
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Tests.Server;

namespace Visoralumen.Tests.App;

/// <summary>
/// Base of the app's network tests: fresh statics, settings pointing at the real server in a temporary data
/// folder, stand-in start-up panels that record what they were asked, and every log line captured.
/// </summary>
public abstract class AppNetTest : EngineTest
{
    protected AppNetTest(AppServerFixture fixture)
    {
        Server = fixture.Server;
        GameStatic.Reset();
        Settings = new AppSettings
        {
            ApiRoot = Server.Handle.HostRoot,
            ContentRoot = Server.Handle.ContentRoot,
            LogRoot = Server.Handle.LogRoot,
            SiteRoot = Server.Handle.SiteRoot,
            TrustedCertificate = Server.Handle.CertificatePemPath,
            DataFolder = DataFolder,
        };
        Settings.Apply();
        StartupGuard.Panels = Panels;
        Log.MessageReceived += (text, stack, _) =>
        {
            lock (Lines)
                Lines.Add(text + "\n" + stack);
        };
    }

    protected TestServer Server { get; }

    protected AppSettings Settings { get; }

    protected RecordingPanels Panels { get; } = new();

    protected List<string> Lines { get; } = [];

    /// <summary>Steps frames until the condition holds (replies arrive from other threads meanwhile).</summary>
    protected static void Pump(Func<bool> done, double seconds = 20)
    {
        Assert.True(MainThread.IsCurrent);
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < until, "timed out waiting");
            EngineHost.Step();
            Thread.Sleep(2);
        }
    }

    protected static void Pump(Task task) => Pump(() => task.IsCompleted);

    /// <summary>Runs frames for a while so that anything still to come would have come.</summary>
    protected static void Settle(int ms = 300)
    {
        var until = DateTime.UtcNow.AddMilliseconds(ms);
        while (DateTime.UtcNow < until)
        {
            EngineHost.Step();
            Thread.Sleep(2);
        }
    }

    public override void Dispose()
    {
        StartupGuard.Panels = null;
        HttpTrust.SetTrustedRoots(null);
        HttpClientWeb.ReachabilityOverride = null;
        GameStatic.Reset();
        base.Dispose();
    }

    /// <summary>Records the overlay, toasts and login-expired dialogs that the clients ask for, in order.</summary>
    protected sealed class RecordingPanels : IStartupPanels
    {
        public List<string> Events { get; } = [];

        public bool OverlayShown { get; private set; }

        public bool IsAvailable => true;

        public void WaitLoadActiveSet(bool isPopup)
        {
            OverlayShown = isPopup;
            Events.Add(isPopup ? "overlay" : "hide");
        }

        public void StatusBarTip(string text) => Events.Add("toast:" + text);

        public void OpenLoginExpired() => Events.Add("expired");

        public IEnumerable<string> Toasts => Events.Where(e => e.StartsWith("toast:", StringComparison.Ordinal)).Select(e => e[6..]);
    }
}
