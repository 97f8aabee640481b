using System.Numerics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.Engine.Pooling;

/// <summary>
/// A pool of copies of one template, kept on its own object. Life cycle: when it starts it makes
/// <see cref="InitialSize"/> copies; <see cref="Get"/> hands out an idle copy (or makes a new one
/// while under <see cref="MaxSize"/>), re-parented, placed, activated and told through
/// <see cref="IPoolable"/>; <see cref="Release"/> takes it back, deactivated, under the pool's
/// object. Copies are made by <see cref="Templates.Instantiate(SceneObject, Transform?, Vector3?, Quaternion?)"/>,
/// so references inside the template point into each copy. A copy destroyed by other code simply
/// leaves the pool. Idle copies go with the pool's object when it is destroyed; copies handed out stay.
/// </summary>
public sealed class ObjectPool : Component
{
    private static readonly List<ObjectPool> Live = [];

    /// <summary>The object copied; it may be inactive, or live elsewhere in the scene.</summary>
    public SceneObject? Template;

    /// <summary>Copies made when the pool starts.</summary>
    public int InitialSize;

    /// <summary>Most copies the pool keeps at once, handed out or idle; 0 for no limit.</summary>
    public int MaxSize;

    private readonly List<SceneObject> all = [];
    private readonly Stack<SceneObject> idle = new();
    private readonly List<IPoolable> hooks = [];
    private SceneObject? maker;

    static ObjectPool() => EngineHost.OnReset(Live.Clear);

    /// <summary>Copies alive, handed out or idle.</summary>
    public int CountAll
    {
        get
        {
            Prune();
            return all.Count;
        }
    }

    /// <summary>Copies waiting in the pool.</summary>
    public int CountIdle
    {
        get
        {
            Prune();
            return idle.Count;
        }
    }

    public int CountTaken => CountAll - CountIdle;

    /// <summary>
    /// A live copy of <paramref name="template"/>: from an enabled pool of that template when
    /// the scene has one (null when that pool is at its limit), else a new copy.
    /// </summary>
    public static SceneObject? Spawn(SceneObject template, Transform? parent = null, Vector3? position = null, Quaternion? rotation = null)
    {
        foreach (var pool in Live)
        {
            if (pool.Template == template)
                return pool.Get(parent, position, rotation);
        }

        var copy = Templates.Instantiate(template, parent, position, rotation);
        copy.Active = true;
        return copy;
    }

    /// <summary>Gives an object back to the pool it came from, or destroys it when no pool owns it.</summary>
    public static void Despawn(SceneObject obj)
    {
        foreach (var pool in Live)
        {
            if (pool.Owns(obj))
            {
                pool.Release(obj);
                return;
            }
        }

        SceneObject.Destroy(obj);
    }

    public bool Owns(SceneObject obj) => all.Contains(obj) && obj.IsAlive;

    /// <summary>Makes idle copies until the pool holds at least <paramref name="count"/> (within <see cref="MaxSize"/>).</summary>
    public void Prewarm(int count)
    {
        Prune();
        while (all.Count < count && CanGrow())
        {
            var copy = Make();
            if (copy is null)
                return;
            idle.Push(copy);
        }
    }

    /// <summary>
    /// An idle copy, or a new one when none is idle; null when the pool is at <see cref="MaxSize"/>
    /// or has no template. Without a parent the copy becomes a root of the scene; the position and
    /// rotation are in world space and default to the template's.
    /// </summary>
    public SceneObject? Get(Transform? parent = null, Vector3? position = null, Quaternion? rotation = null)
    {
        Prune();
        SceneObject? obj = null;
        while (idle.Count > 0 && obj is null)
        {
            var next = idle.Pop();
            if (next.IsAlive && !next.IsDestroying)
                obj = next;
        }

        if (obj is null && CanGrow())
            obj = Make();
        if (obj is null)
            return null;

        var t = obj.Transform;
        t.SetParent(parent, keepWorld: false);
        var template = Template!.Transform;
        t.Position = position ?? template.Position;
        t.Rotation = rotation ?? template.Rotation;
        t.LocalScale = template.LocalScale;
        obj.Active = true;
        Tell(obj, taken: true);
        return obj;
    }

    /// <summary>Takes a copy back; a copy that is already idle, or not from this pool, is refused with a warning.</summary>
    public bool Release(SceneObject obj)
    {
        if (!Owns(obj) || idle.Contains(obj))
        {
            Log.Warning($"{obj} was not handed out by the pool {Name} and was not taken back.");
            return false;
        }

        Tell(obj, taken: false);
        obj.Active = false;
        obj.Transform.SetParent(Transform, keepWorld: false);
        idle.Push(obj);
        return true;
    }

    /// <summary>Destroys every copy, handed out or idle, and starts empty.</summary>
    public void Clear()
    {
        foreach (var o in all)
            SceneObject.Destroy(o);
        all.Clear();
        idle.Clear();
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    protected override void OnStart() => Prewarm(InitialSize);

    private bool CanGrow() => Template is not null && (MaxSize <= 0 || all.Count < MaxSize);

    private SceneObject? Make()
    {
        if (Template is null || !Template.IsAlive)
            return null;

        // Made under an inactive holder, so a live template's copy runs no hooks before it is handed out.
        if (maker is null || !maker.IsAlive)
        {
            maker = Owner.AddChild("(making)");
            maker.Active = false;
        }

        var copy = Templates.Instantiate(Template, maker.Transform);
        copy.Active = false;
        copy.Transform.SetParent(Transform, keepWorld: false);
        all.Add(copy);
        return copy;
    }

    // A walk of its own fills the reused list, so handing out a copy makes no garbage.
    private void CollectHooks(Transform t)
    {
        var components = t.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPoolable h)
                hooks.Add(h);
        }

        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            CollectHooks(children[i]);
    }

    private void Prune() => all.RemoveAll(static o => !o.IsAlive);

    private void Tell(SceneObject obj, bool taken)
    {
        hooks.Clear();
        CollectHooks(obj.Transform);
        foreach (var h in hooks)
        {
            try
            {
                if (taken)
                    h.OnTakenFromPool();
                else
                    h.OnReturnedToPool();
            }
            catch (Exception e)
            {
                Log.Exception(e, "pooled " + obj.Name);
            }
        }

        hooks.Clear();
    }
}
