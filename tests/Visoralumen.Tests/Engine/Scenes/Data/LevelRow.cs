using System.Numerics;

namespace Visoralumen.Tests.Engine.Scenes.Data;

/// <summary>A nested record with a list and a reference into the scene.</summary>
public sealed class LevelRow
{
    public string Name = string.Empty;
    public Level Level;
    public List<int> Waves = [];
    public Vector3 Offset;
    public Panel? Target;
}
