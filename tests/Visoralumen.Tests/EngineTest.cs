using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tests;

/// <summary>Base of tests that run the engine: a fresh engine and an open, empty scene.</summary>
[Collection(EngineCollection.Name)]
public abstract class EngineTest : IDisposable
{
    private readonly string previousDataFolder;

    protected EngineTest()
    {
        // Each test gets its own data folder, so stored preferences never leak between tests.
        previousDataFolder = Services.DataFolder;
        DataFolder = Path.Combine(Path.GetTempPath(), "visoralumen-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Services.DataFolder = DataFolder;
        EngineHost.Reset();
        Scene = SceneManager.Open(new Scene("Test"));
    }

    protected Scene Scene { get; }

    protected string DataFolder { get; }

    public virtual void Dispose()
    {
        EngineHost.Reset();
        Services.DataFolder = previousDataFolder;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open only leaves a temp folder behind.
        }

        GC.SuppressFinalize(this);
    }
}
