using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.UI;

/// <summary>
/// Runs the layout pass. Controllers mark their rectangle dirty; once a frame, after the late
/// updates and before drawing, the rebuilder also asks every controller whether what it read has
/// changed, then rebuilds each dirty layout from its root (the highest rectangle reached through
/// parents that hold a layout group): first every width, bottom-up sizes then top-down placement,
/// then every height, so a wrapped text's height follows the width it was given. A frame in which
/// nothing changed rebuilds nothing and allocates nothing. Code that needs a layout at once (to
/// read a rectangle it just filled) calls <see cref="ForceRebuild"/>.
/// </summary>
public static class LayoutRebuilder
{
    private const int MaxRounds = 4;
    private static readonly List<LayoutController> Controllers = [];
    private static readonly List<RectTransform> Dirty = [];
    private static readonly List<RectTransform> Roots = [];
    private static readonly Pass System = new();
    private static bool registered;

    /// <summary>True while a layout is being rebuilt; size changes made by it mark nothing dirty.</summary>
    public static bool Rebuilding { get; private set; }

    /// <summary>Marks the layout that a rectangle belongs to for rebuilding.</summary>
    public static void MarkDirty(RectTransform rt)
    {
        Ensure();
        if (!Dirty.Contains(rt))
            Dirty.Add(rt);
    }

    /// <summary>Rebuilds the layout that a rectangle belongs to now, whether or not it is dirty.</summary>
    public static void ForceRebuild(RectTransform rt) => Rebuild(FindRoot(rt));

    /// <summary>Rebuilds every layout that is dirty or whose inputs changed; controls call it before reading their content's size.</summary>
    public static void Flush()
    {
        for (var round = 0; round < MaxRounds; round++)
        {
            for (var i = 0; i < Controllers.Count; i++)
            {
                var c = Controllers[i];
                if (c.IsActiveAndEnabled && c.Rect is { } r && c.Changed())
                    MarkDirty(r);
            }

            if (Dirty.Count == 0)
                return;
            Roots.Clear();
            for (var i = 0; i < Dirty.Count; i++)
            {
                if (!Dirty[i].Alive() || !Dirty[i].Owner.ActiveInHierarchy)
                    continue;
                var root = FindRoot(Dirty[i]);
                if (!Roots.Contains(root))
                    Roots.Add(root);
            }

            Dirty.Clear();
            for (var i = 0; i < Roots.Count; i++)
                Rebuild(Roots[i]);
        }
    }

    internal static void Register(LayoutController c)
    {
        Ensure();
        if (!Controllers.Contains(c))
            Controllers.Add(c);
    }

    internal static void Unregister(LayoutController c) => Controllers.Remove(c);

    private static void Ensure()
    {
        if (registered)
            return;
        registered = true;
        EngineLoop.AddSystem(System);
        EngineHost.OnReset(Clear);
    }

    private static void Clear()
    {
        Controllers.Clear();
        Dirty.Clear();
        Roots.Clear();
        Rebuilding = false;
    }

    private static RectTransform FindRoot(RectTransform rt)
    {
        var root = rt;
        while (root.Parent is RectTransform p && LayoutUtility.Group(p.Owner) is not null)
            root = p;
        return root;
    }

    private static void Rebuild(RectTransform root)
    {
        var was = Rebuilding;
        Rebuilding = true;
        try
        {
            for (var axis = 0; axis < 2; axis++)
            {
                Measure(root, axis);
                Arrange(root, axis);
            }

            Record(root);
        }
        finally
        {
            Rebuilding = was;
        }
    }

    /// <summary>Sizes along an axis, children before parents.</summary>
    private static void Measure(RectTransform rt, int axis)
    {
        var group = LayoutUtility.Group(rt.Owner);
        if (group is null)
            return;
        var children = rt.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform c && c.Owner.Active)
                Measure(c, axis);
        }

        group.CalculateLayoutInput(axis);
    }

    /// <summary>Sizes and positions along an axis, parents before children.</summary>
    private static void Arrange(RectTransform rt, int axis)
    {
        var components = rt.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ContentSizeFitter { Enabled: true } f)
                f.SetLayout(axis);
        }

        var group = LayoutUtility.Group(rt.Owner);
        group?.SetLayout(axis);
        if (group is null)
            return;
        var children = rt.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform c && c.Owner.Active && HasController(c.Owner))
                Arrange(c, axis);
        }
    }

    private static void Record(RectTransform rt)
    {
        var components = rt.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutController { Enabled: true } c)
                c.Record();
        }

        if (LayoutUtility.Group(rt.Owner) is null)
            return;
        var children = rt.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform c && c.Owner.Active && HasController(c.Owner))
                Record(c);
        }
    }

    private static bool HasController(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutController { Enabled: true })
                return true;
        }

        return false;
    }

    private sealed class Pass : IEngineSystem
    {
        int IEngineSystem.Order => 100;

        void IEngineSystem.LateUpdate() => Flush();

        void IEngineSystem.Reset() => Clear();
    }
}
