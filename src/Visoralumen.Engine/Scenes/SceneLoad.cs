namespace Visoralumen.Engine.Scenes;

/// <summary>A scene load in progress; done once the new scene's objects are live.</summary>
public sealed class SceneLoad : IWaitable
{
    internal SceneLoad(string name, bool additive)
    {
        Name = name;
        Additive = additive;
    }

    public string Name { get; }

    public bool Additive { get; }

    public bool IsDone { get; internal set; }

    /// <summary>0 until the scene is built, then 1.</summary>
    public float Progress => IsDone ? 1f : 0f;

    public Scene? Scene { get; internal set; }

    /// <summary>Set when no source knew the scene or building it failed.</summary>
    public string? Error { get; internal set; }

    public Task Task => completion.Task;

    private readonly TaskCompletionSource completion = new();

    internal void Finish()
    {
        IsDone = true;
        completion.TrySetResult();
    }
}
