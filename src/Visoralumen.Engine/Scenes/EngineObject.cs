namespace Visoralumen.Engine.Scenes;

/// <summary>
/// Base of everything that lives in a scene and can be destroyed. A destroyed object stays
/// reachable through old references but tests as not alive, so callers check <see cref="IsAlive"/>.
/// </summary>
public abstract class EngineObject
{
    private static int nextId;

    protected EngineObject() => InstanceId = Interlocked.Increment(ref nextId);

    public int InstanceId { get; }

    public virtual string Name { get; set; } = string.Empty;

    /// <summary>False once destruction has taken effect.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>True from the moment destruction was asked for.</summary>
    public bool IsDestroying { get; internal set; }

    public override string ToString() => $"{GetType().Name} \"{Name}\"";
}
