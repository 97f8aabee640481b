using Visoralumen.Engine.Pooling;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.Tests.Engine.Pooling;

/// <summary>A pooled test object: counts its life-cycle calls and holds a reference and a binding into its own object.</summary>
public sealed class Bullet : Component, IPoolable
{
    public Bullet? Self;
    public Signal Fired = new();
    public int Hits;

    [NonSaved]
    public List<string> Calls = [];

    public void Hit() => Hits++;

    public void OnTakenFromPool() => Calls.Add("taken");

    public void OnReturnedToPool() => Calls.Add("returned");

    protected override void OnEnable() => Calls.Add("enable");

    protected override void OnDisable() => Calls.Add("disable");
}
