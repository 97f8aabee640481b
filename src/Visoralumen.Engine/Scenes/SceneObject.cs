/*
 * Ties a transform and its components to a scene and decides when component hooks run. Hooks
 * depend on IsLive, which combines the active flags up the parent chain, the scene's loaded state
 * and destruction. Attach, SetActive and MoveToScene can change what is live, and they pass the
 * work to Activate or Deactivate, which walk the subtree and call EngineLoop. Lookups walk the
 * same tree through the transforms and pass over components that are being destroyed.
 */
using System.Numerics;

namespace Visoralumen.Engine.Scenes;

/// <summary>
/// An object in a scene: a name, a tag, a layer, a transform and a list of components.
/// Components get their hooks only while the object is active in a loaded scene; an object
/// that was never active has had none of them.
/// </summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> components = [];
    /// <summary>
    /// Only the object's own flag; it can be true while an inactive parent keeps the object from
    /// being live.
    /// </summary>
    private bool activeSelf = true;
    private string name;

    /// <summary>Creates an object under a parent, or as a root of the scene being built or the active scene.</summary>
    public SceneObject(string name = "Object", Transform? parent = null, bool rect = false)
    {
        this.name = name;
        // A child of a rectangle becomes a rectangle even when rect is false.
        Transform = rect || parent is RectTransform ? new RectTransform(this) : new Transform(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, keepWorld: false);
        }
        else
        {
            // A scene under construction wins over the active one. With neither, Scene stays null
            // and the object is not live until it is moved into a loaded scene.
            var scene = Scene.Building ?? SceneManager.ActiveScene;
            scene?.AddRoot(this);
            Scene = scene;
        }

        if (IsLive)
            Activate();
    }

    public override string Name
    {
        get => name;
        set => name = value;
    }

    public Transform Transform { get; }

    /// <summary>
    /// Throws on an object with a plain transform, so use it only where a rectangle is certain.
    /// </summary>
    public RectTransform RectTransform => Transform as RectTransform ?? throw new InvalidOperationException($"{Name} has no rectangle.");

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and camera layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Scene? Scene { get; private set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own active flag.</summary>
    public bool Active
    {
        get => activeSelf;
        set => SetActive(value);
    }

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.Owner.ActiveInHierarchy ?? true);

    /// <summary>Raised after children were added, removed or reordered.</summary>
    public event Action? ChildrenChanged;

    /// <summary>
    /// Hooks may run only while this is true. It is computed on each read, so callers compare its
    /// value before and after a change.
    /// </summary>
    internal bool IsLive => ActiveInHierarchy && Scene is { IsLoaded: true } && !IsDestroying;

    /// <summary>
    /// Searches depth first, scene by scene, and returns the first active object with exactly this
    /// name, or null.
    /// </summary>
    public static SceneObject? Find(string name)
    {
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                var hit = FindIn(root, name);
                if (hit is not null)
                    return hit;
            }
        }

        return null;
    }

    public static void Destroy(EngineObject? target, float delay = 0f) => EngineLoop.Destroy(target, delay);

    /// <summary>Keeps the object (it must be a root) across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject o)
    {
        // Given a child, this climbs to its root, so the whole tree is kept.
        var root = o.Transform.Root.Owner;
        var keep = SceneManager.PersistentScene;
        if (root.Scene == keep)
            return;
        // The root lists are changed here because MoveToScene only updates the Scene references.
        // The persistent scene counts as loaded, so a tree that was live stays live and gets no
        // hooks from the move.
        root.Scene?.RemoveRoot(root);
        keep.AddRoot(root);
        root.MoveToScene(keep);
    }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        // Liveness is compared rather than the flag. Switching on a child under an inactive parent
        // gives false before and after, so nothing runs; the child starts later, when Activate on
        // the parent reaches it.
        var wasLive = IsLive;
        activeSelf = value;
        var nowLive = IsLive;
        if (!wasLive && nowLive)
            Activate();
        else if (wasLive && !nowLive)
            Deactivate();
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        // The type needs a public parameterless constructor and must derive from Component, or
        // this throws.
        var c = (Component)(Activator.CreateInstance(type) ?? throw new InvalidOperationException(type.Name));
        Attach(c);
        return c;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            // A component being destroyed can still be in the list, so it is skipped here.
            if (c is T t && !c.IsDestroying)
                return t;
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroying)
                return c;
        }

        return null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroying)
                list.Add(t);
        }

        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active either.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var hit = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (hit is not null)
                return hit;
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        // Starts at this object and climbs to the root, without checking whether the objects are
        // active.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var hit = t.Owner.GetComponent<T>();
            if (hit is not null)
                return hit;
        }

        return null;
    }

    /// <summary>Creates a child object, the usual way scene definitions grow their trees.</summary>
    public SceneObject AddChild(string childName, bool rect = false) => new(childName, Transform, rect);

    internal void Attach(Component c)
    {
        // The owner is set before the hooks run, so they can already reach the object. On an
        // object that is not live, the hooks wait for Activate.
        c.Owner = this;
        components.Add(c);
        if (IsLive)
            EngineLoop.CreateAndEnable(c);
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    internal void MoveToScene(Scene? scene)
    {
        var wasLive = IsLive;
        // A parent's scene overrides the argument, so a child shares its parent's scene.
        if (Transform.Parent is not null)
            scene = Transform.Parent.Owner.Scene;
        SetSceneRecursive(this, scene);
        var nowLive = IsLive;
        if (!wasLive && nowLive)
            Activate();
        else if (wasLive && !nowLive)
            Deactivate();
    }

    internal void NotifyChildrenChanged() => ChildrenChanged?.Invoke();

    /// <summary>Runs creation and enable hooks on every component that is now live, top down.</summary>
    internal void Activate()
    {
        if (!IsLive)
            return;
        // Hooks may add or remove components, so the loop runs over a copy. A component added
        // meanwhile is started by Attach itself.
        foreach (var c in components.ToArray())
        {
            // An earlier hook may have switched this object off, so liveness is checked again
            // before each component.
            if (c.Owner == this && IsLive)
                EngineLoop.CreateAndEnable(c);
        }

        foreach (var child in Transform.Children.ToArray())
        {
            // A child switched off by its own flag stays untouched until its own SetActive.
            if (child.Owner.activeSelf)
                child.Owner.Activate();
        }
    }

    internal void Deactivate()
    {
        // Children go first, the reverse of Activate, so a parent's components are still enabled
        // while those below shut down. There is no IsLive check, because callers come here after
        // liveness is lost.
        foreach (var child in Transform.Children.ToArray())
        {
            if (child.Owner.activeSelf)
                child.Owner.Deactivate();
        }

        foreach (var c in components.ToArray())
            EngineLoop.Disable(c);
    }

    private static void SetSceneRecursive(SceneObject o, Scene? scene)
    {
        o.Scene = scene;
        foreach (var child in o.Transform.Children)
            SetSceneRecursive(child.Owner, scene);
    }

    private static SceneObject? FindIn(SceneObject o, string name)
    {
        // An inactive object does not match, but the search goes on to its children and then its
        // siblings.
        if (o.Name == name && o.ActiveInHierarchy)
            return o;
        foreach (var child in o.Transform.Children)
        {
            var hit = FindIn(child.Owner, name);
            if (hit is not null)
                return hit;
        }

        return null;
    }

    private static void Collect<T>(SceneObject o, List<T> list, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !o.ActiveInHierarchy)
            return;
        // Own components come before those of the children, so the list is in depth-first order.
        foreach (var c in o.components)
        {
            if (c is T t && !c.IsDestroying)
                list.Add(t);
        }

        foreach (var child in o.Transform.Children)
            Collect(child.Owner, list, includeInactive);
    }
}
