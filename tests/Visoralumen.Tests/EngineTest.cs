using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tests;

/// <summary>Base of tests that run the engine: a fresh engine and an open, empty scene.</summary>
[Collection(EngineCollection.Name)]
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        EngineHost.Reset();
        Scene = SceneManager.Open(new Scene("Test"));
    }

    protected Scene Scene { get; }

    public virtual void Dispose()
    {
        EngineHost.Reset();
        GC.SuppressFinalize(this);
    }
}
