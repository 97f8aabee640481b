using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Tour;

namespace Visoralumen.Tests;

/// <summary>
/// Base of tests that run playthroughs headless on the stepped clock. A test may have a data folder
/// of its own, which the runner's engine resets keep, so a second run sees what the first stored
/// as after a restart of the app. Disposing puts the default window, the startup hooks and the
/// previous data folder back.
/// </summary>
[Collection(EngineCollection.Name)]
public abstract class PlaythroughTest : IDisposable
{
    private readonly string previousDataFolder = Services.DataFolder;
    private readonly string? dataFolder;

    protected PlaythroughTest(bool ownDataFolder = false)
    {
        if (ownDataFolder)
        {
            dataFolder = Directory.CreateTempSubdirectory("visoralumen-play-").FullName;
            Services.DataFolder = dataFolder;
        }

        Graphics.BuildWithoutRenderer = true;
    }

    /// <summary>Runs <paramref name="playthrough"/> in a window of the given size and fails with the runner's error lines.</summary>
    protected static async Task<HeadlessRunner> Play(IPlaythrough playthrough, int width = 720, int height = 1280)
    {
        Services.UseHeadless(new HeadlessServices(width, height));
        Graphics.BuildWithoutRenderer = true;
        var runner = new HeadlessRunner();
        var ok = await runner.Run(playthrough);
        Assert.True(ok, string.Join("\n", runner.Errors));
        return runner;
    }

    /// <summary>A fresh engine on the same data folder, <paramref name="scene"/> opened again from its package.</summary>
    protected static T Restart<T>(string scene)
        where T : Component
    {
        EngineHost.Reset();
        TourSetup.Prepare();
        SceneManager.Load(scene);
        EngineHost.Step(2);
        return SceneManager.ActiveScene!.FindComponent<T>()!;
    }

    public virtual void Dispose()
    {
        Graphics.BuildWithoutRenderer = false;
        Services.UseHeadless(new HeadlessServices());
        Visoralumen.App.Scripts.Tool.StartupGuard.Panels = null;
        Visoralumen.App.Scripts.Tool.HttpTrust.SetTrustedRoots(null);
        EngineHost.Reset();
        Services.DataFolder = previousDataFolder;
        try
        {
            if (dataFolder is not null)
                Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A store still open only leaves a temp folder behind.
        }

        GC.SuppressFinalize(this);
    }
}
