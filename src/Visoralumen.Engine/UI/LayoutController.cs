using System.Numerics;
using Visoralumen.Engine.Scenes;
using UIText = Visoralumen.Engine.UI.Text;

namespace Visoralumen.Engine.UI;

/// <summary>
/// Base of the components that size or place rectangles: layout groups and size fitters. Life
/// cycle: when enabled it registers with <see cref="LayoutRebuilder"/>, listens to its rectangle's
/// size and its object's children, and asks for a rebuild; when disabled it stops listening and
/// asks its parent's layout to rebuild. Once a frame the rebuilder compares what the controller
/// read at its last rebuild (its size, and its children's activity, sizes, texts and layout
/// elements) with what is there now, so a change made by simply setting a field is noticed too.
/// </summary>
public abstract class LayoutController : Component
{
    private readonly List<Watch> watched = [];
    private Vector2 laidSize = new(float.NaN);
    private int laidSettings;
    private Action? onChanged;
    private RectTransform? rect;

    /// <summary>Asks for this controller's layout to be rebuilt before the next drawing.</summary>
    public void SetDirty()
    {
        if (!LayoutRebuilder.Rebuilding && rect is not null)
            LayoutRebuilder.MarkDirty(rect);
    }

    /// <summary>Whether the controller watches its children (a group) or only its own object (a fitter).</summary>
    private protected virtual bool WatchesChildren => true;

    /// <summary>A hash of the controller's settings, so that setting a field is noticed.</summary>
    private protected virtual int SettingsHash => 0;

    internal RectTransform? Rect => rect;

    protected override void OnEnable()
    {
        rect = Owner.Transform as RectTransform;
        onChanged ??= SetDirty;
        if (rect is not null)
            rect.SizeChanged += onChanged;
        Owner.ChildrenChanged += onChanged;
        LayoutRebuilder.Register(this);
        laidSize = new Vector2(float.NaN);
        SetDirty();
    }

    protected override void OnDisable()
    {
        if (rect is not null)
            rect.SizeChanged -= onChanged;
        Owner.ChildrenChanged -= onChanged;
        LayoutRebuilder.Unregister(this);
        if (rect?.Parent is RectTransform parent)
            LayoutRebuilder.MarkDirty(parent);
    }

    /// <summary>Whether anything this controller read at its last rebuild has changed since.</summary>
    internal bool Changed()
    {
        if (rect is null)
            return false;
        if (rect.Rect.Size != laidSize || SettingsHash != laidSettings)
            return true;
        if (!WatchesChildren)
            return watched.Count != 1 || !Same(watched[0], Owner);
        var children = Transform.Children;
        if (children.Count != watched.Count)
            return true;
        for (var i = 0; i < children.Count; i++)
        {
            if (!Same(watched[i], children[i].Owner))
                return true;
        }

        return false;
    }

    /// <summary>Remembers what the rebuild just read, for <see cref="Changed"/>.</summary>
    internal void Record()
    {
        if (rect is null)
            return;
        laidSize = rect.Rect.Size;
        laidSettings = SettingsHash;
        watched.Clear();
        if (!WatchesChildren)
        {
            watched.Add(Read(Owner));
            return;
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            watched.Add(Read(children[i].Owner));
    }

    private static Watch Read(SceneObject o)
    {
        var text = LayoutUtility.TextOf(o);
        var element = LayoutUtility.Element(o);
        var size = o.Transform is RectTransform rt ? rt.Rect.Size : Vector2.Zero;
        return new Watch(o, o.Active, size, text, text?.Content, text?.FontSize ?? 0, element, element?.Values ?? default);
    }

    private static bool Same(in Watch w, SceneObject o)
    {
        if (w.Object != o || w.Active != o.Active)
            return false;
        if (o.Transform is RectTransform rt && rt.Rect.Size != w.Size)
            return false;
        var text = LayoutUtility.TextOf(o);
        if (text != w.Text || (text is not null && (!ReferenceEquals(text.Content, w.Content) || text.FontSize != w.FontSize)))
            return false;
        var element = LayoutUtility.Element(o);
        return element == w.Element && (element is null || element.Values == w.Values);
    }

    private readonly record struct Watch(
        SceneObject Object,
        bool Active,
        Vector2 Size,
        UIText? Text,
        string? Content,
        float FontSize,
        LayoutElement? Element,
        (bool, float, float, float, float, float, float) Values);
}
