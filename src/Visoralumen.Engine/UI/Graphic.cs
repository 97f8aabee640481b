using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.UI;

/// <summary>
/// Base of everything a canvas draws. Life cycle: it has no hooks of its own; while it is enabled
/// on an active object under a canvas, the canvas calls <see cref="Populate"/> every frame in
/// hierarchy order (parents before children, siblings in order), so later graphics cover earlier
/// ones, and the event system asks <see cref="HitTest"/> for pointer hits. Derived graphics write
/// their triangles in their own space; the context carries the matrix, the clip and the fade.
/// </summary>
public abstract class Graphic : Component, Tweening.IColored
{
    /// <summary>Tint, straight alpha; multiplied into the graphic's picture.</summary>
    public Color Color = Color.White;

    Color Tweening.IColored.Color
    {
        get => Color;
        set => Color = value;
    }

    /// <summary>Whether pointer events can hit this graphic.</summary>
    public bool RaycastTarget = true;

    /// <summary>A run-time tint over <see cref="Color"/>, set by controls to show their state.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The canvas that draws this graphic (the outermost canvas above it), or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Owner.Transform; t is not null; t = t.Parent)
            {
                var components = t.Owner.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    if (components[i] is Canvas c)
                        found = c;
                }
            }

            return found;
        }
    }

    /// <summary>Whether a window point lies on this graphic; by default, inside its rectangle.</summary>
    public virtual bool HitTest(Vector2 screenPoint)
    {
        if (Owner.Transform is not RectTransform rt)
            return false;
        if (!Matrix4x4.Invert(rt.LocalToWorld, out var inverse))
            return false;
        var local = Vector3.Transform(new Vector3(screenPoint, 0), inverse);
        return rt.Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>True for graphics that never draw outside their rectangle, which may then be skipped when it cannot be seen.</summary>
    internal virtual bool DrawsWithinRect => false;

    internal void DrawInto(UIDrawContext context)
    {
        if (Owner.Transform is not RectTransform rt)
            return;
        context.Matrix = rt.LocalToWorld;
        context.Tint = Tint;
        Populate(context, rt.Rect);
    }

    /// <summary>Writes this frame's triangles; <paramref name="rect"/> is the rectangle in the graphic's own space.</summary>
    protected internal abstract void Populate(UIDrawContext context, Rect rect);
}
