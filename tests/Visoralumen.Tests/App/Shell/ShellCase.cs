using Visoralumen.Tour;

namespace Visoralumen.Tests.App.Shell;

/// <summary>
/// Runs a few steps of a player on one of the shell's scenes, headless on the stepped clock,
/// against the real local server that the shell's playthroughs share.
/// </summary>
public abstract class ShellCase : PlaythroughTest
{
    /// <summary>Runs <paramref name="steps"/>; an error line fails the run unless <paramref name="expects"/> accepts it.</summary>
    protected static async Task Play(string scene, Func<Player, Task> steps, int width = 720, int height = 1280, Func<string, bool>? expects = null)
    {
        await Play(new Steps(scene, steps, expects), width, height);
    }

    public override void Dispose()
    {
        Visoralumen.App.Scripts.Config.GameStatic.Reset();
        base.Dispose();
    }

    private sealed class Steps(string scene, Func<Player, Task> run, Func<string, bool>? expects) : IPlaythrough
    {
        public string Scene => scene;

        public Task Run(Player player) => run(player);

        public bool Expects(string logText) => expects?.Invoke(logText) == true;
    }
}
