using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.Shell;

/// <summary>
/// Runs a few steps of a player on one of the shell's scenes, headless on the stepped clock,
/// against the real local server that the shell's playthroughs share.
/// </summary>
public abstract class ShellCase : IDisposable
{
    /// <summary>Runs <paramref name="steps"/>; an error line fails the run unless <paramref name="expects"/> accepts it.</summary>
    protected static async Task Play(string scene, Func<Player, Task> steps, int width = 720, int height = 1280, Func<string, bool>? expects = null)
    {
        Services.UseHeadless(new HeadlessServices(width, height));
        Graphics.BuildWithoutRenderer = true;
        var runner = new HeadlessRunner();
        var ok = await runner.Run(new Steps(scene, steps, expects));
        Assert.True(ok, string.Join("\n", runner.Errors));
    }

    public void Dispose()
    {
        Graphics.BuildWithoutRenderer = false;
        Services.UseHeadless(new HeadlessServices());
        Visoralumen.App.Scripts.Tool.StartupGuard.Panels = null;
        Visoralumen.App.Scripts.Tool.HttpTrust.SetTrustedRoots(null);
        Visoralumen.App.Scripts.Config.GameStatic.Reset();
        Visoralumen.Engine.EngineHost.Reset();
        GC.SuppressFinalize(this);
    }

    private sealed class Steps(string scene, Func<Player, Task> run, Func<string, bool>? expects) : IPlaythrough
    {
        public string Scene => scene;

        public Task Run(Player player) => run(player);

        public bool Expects(string logText) => expects?.Invoke(logText) == true;
    }
}
