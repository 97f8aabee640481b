namespace Visoralumen.Engine.Scenes.Data;

/// <summary>One fault found in a built scene: where it is (object path, component and member) and what is wrong.</summary>
public sealed record SceneProblem(string Scene, string Path, string Message)
{
    public override string ToString() => $"Scene \"{Scene}\": {Path}: {Message}";
}
