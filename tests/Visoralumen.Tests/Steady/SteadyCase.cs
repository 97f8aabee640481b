using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Tour;
using Visoralumen.Tour.Steady;

namespace Visoralumen.Tests.Steady;

/// <summary>
/// Runs a visit to a scene of the scene table headless on the stepped clock and gathers every
/// error line logged meanwhile, each marked with what the visit was doing when it came.
/// </summary>
public abstract class SteadyCase : IDisposable
{
    private readonly List<string> errors = [];
    private string doing = "opening";

    /// <summary>Every scene of the scene table.</summary>
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var scene in SteadyVisit.TableScenes())
            data.Add(scene);
        return data;
    }

    /// <summary>Names what the visit does now, for the error lines that follow.</summary>
    protected void Doing(string what) => doing = what;

    protected async Task Visit(string scene, Func<Player, SteadyVisit, Task> steps, int width = 720, int height = 1280, int maxFrames = HeadlessRunner.DefaultMaxFrames)
    {
        Services.UseHeadless(new HeadlessServices(width, height));
        Graphics.BuildWithoutRenderer = true;
        var runner = new HeadlessRunner();
        Log.MessageReceived += OnLog;
        bool ok;
        try
        {
            ok = await runner.Run(new SteadyVisit(scene, steps), maxFrames: maxFrames);
        }
        finally
        {
            Log.MessageReceived -= OnLog;
        }

        // The runner's own lines say when the visit itself failed or ran out of frames.
        Assert.True(errors.Count == 0, $"{scene}:\n" + string.Join("\n\n", errors.Take(5)));
        Assert.True(ok, string.Join("\n", runner.Errors));
    }

    public void Dispose()
    {
        Graphics.BuildWithoutRenderer = false;
        Services.UseHeadless(new HeadlessServices());
        Visoralumen.App.Scripts.Tool.StartupGuard.Panels = null;
        Visoralumen.App.Scripts.Tool.HttpTrust.SetTrustedRoots(null);
        Visoralumen.App.Scripts.Config.GameStatic.Reset();
        EngineHost.Reset();
        GC.SuppressFinalize(this);
    }

    private void OnLog(string text, string stack, LogLevel level)
    {
        if (level is LogLevel.Error or LogLevel.Exception)
            errors.Add($"[{doing}] {text}\n{stack}");
    }
}
