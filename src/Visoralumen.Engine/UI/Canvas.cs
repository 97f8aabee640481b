using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.UI;

/// <summary>
/// The root of a tree of UI graphics, drawn as an overlay over the whole window. Life cycle: when
/// enabled it registers itself as a draw pass and with the event system; every frame it fits its
/// rectangle to the window (in canvas units, see <see cref="CanvasScaler"/>) and, when drawn, walks
/// its children in hierarchy order and lets each graphic write its triangles, clipped by masks and
/// faded by canvas groups; when disabled it unregisters. A negative <see cref="SortingOrder"/> draws
/// behind the cameras, zero or more in front of them; higher orders draw over lower ones.
/// A canvas placed under another canvas's rectangle adds nothing: its graphics belong to the outer one.
/// </summary>
public sealed class Canvas : Component, IDrawPass
{
    /// <summary>Draw order among canvases; negative draws behind the world.</summary>
    public int SortingOrder;

    private static readonly List<Canvas> EnabledCanvases = [];
    private static long nextRegistration;
    private readonly UIDrawContext context = new();
    private ScissorRect window;
    private int fittedWidth = -1;
    private int fittedHeight = -1;
    private float fittedScale = -1;

    /// <summary>The enabled root canvases in the order they were enabled.</summary>
    internal static List<Canvas> All => EnabledCanvases;

    int IDrawPass.Bucket => SortingOrder < 0 ? 0 : 2;

    float IDrawPass.Order => SortingOrder;

    bool IDrawPass.IsDrawn => IsActiveAndEnabled && IsRoot;

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor => GetComponent<CanvasScaler>() is { } s && s.Enabled ? s.ScaleFactor : 1f;

    /// <summary>The canvas's density: pixels of a sprite per canvas unit at pixels-per-unit 100.</summary>
    public float ReferencePixelsPerUnit => GetComponent<CanvasScaler>() is { } s && s.Enabled ? s.ReferencePixelsPerUnit : 100f;

    /// <summary>True when no canvas is above this one.</summary>
    public bool IsRoot => Owner.Transform.Parent?.Owner.GetComponentInParent<Canvas>() is null;

    internal long Registration { get; private set; }

    /// <summary>Orthographic projection over the window, in pixels, origin lower-left.</summary>
    internal static Matrix4x4 WindowProjection(int width, int height) =>
        Matrix4x4.CreateOrthographicOffCenter(0, width, 0, height, -10000f, 10000f);

    /// <summary>Fits the root rectangle to the window when the window or the scale changed.</summary>
    public void FitToWindow()
    {
        if (!IsRoot || Owner.Transform is not RectTransform rt)
            return;
        int w = Screen.Width, h = Screen.Height;
        var s = ScaleFactor;
        if (w == fittedWidth && h == fittedHeight && s == fittedScale)
            return;
        fittedWidth = w;
        fittedHeight = h;
        fittedScale = s;

        // The canvas object is scaled so that one canvas unit is s pixels, and its rectangle spans
        // the window; the root rectangle is chosen so that the pivot lands on its pixel position.
        rt.LocalScale = new Vector3(s, s, 1);
        rt.LocalRotation = Quaternion.Identity;
        var uw = w / s;
        var uh = h / s;
        var p = rt.Pivot;
        rt.SetRootRect(new Rect(p.X * (w - uw), p.Y * (h - uh), uw, uh));
    }

    /// <summary>Pixel rectangle of a rectangle transform on screen: the bounds of its corners.</summary>
    internal static Rect ScreenRect(RectTransform rt)
    {
        var r = rt.Rect;
        var m = rt.LocalToWorld;
        var a = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        var b = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        var c = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        var d = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
        var min = Vector2.Min(Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Min(new Vector2(c.X, c.Y), new Vector2(d.X, d.Y)));
        var max = Vector2.Max(Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(c.X, c.Y), new Vector2(d.X, d.Y)));
        return Rect.FromMinMax(min, max);
    }

    void IDrawPass.Draw(DrawList list)
    {
        FitToWindow();
        context.Begin(list, this, WindowProjection(list.Width, list.Height));
        window = new ScissorRect(0, 0, list.Width, list.Height);
        DrawTree(Owner, 1f, null);
        context.End();
    }

    /// <summary>Collects the graphics under a screen point that take raycasts, bottom first.</summary>
    internal void Raycast(Vector2 point, List<RaycastHit> hits)
    {
        FitToWindow();
        RaycastTree(Owner, point, hits);
    }

    protected override void OnEnable()
    {
        EventSystem.Ensure();
        Registration = ++nextRegistration;
        EnabledCanvases.Add(this);
        Graphics.Register(this);
        fittedWidth = -1;
        FitToWindow();
    }

    protected override void OnDisable()
    {
        EnabledCanvases.Remove(this);
        Graphics.Unregister(this);
    }

    internal static void ResetAll() => EnabledCanvases.Clear();

    private void DrawTree(SceneObject o, float alpha, ScissorRect? scissor)
    {
        if (!o.Active)
            return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup g when g.Enabled:
                    alpha *= g.Alpha;
                    break;
                case RectMask2D m when m.Enabled && o.Transform is RectTransform rt:
                    var s = ToScissor(ScreenRect(rt));
                    scissor = scissor is { } outer ? outer.Intersect(s) : s;
                    break;
            }
        }

        if (alpha <= 0f || scissor is { Width: 0 } or { Height: 0 })
            return;
        context.Alpha = alpha;
        context.Scissor = scissor;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsActiveAndEnabled)
            {
                // A picture that is clear (a pointer catcher) or wholly outside the clip or the window
                // (a list's far rows) would only cost a draw call and its fill, so it is left out.
                if (g.DrawsWithinRect && o.Transform is RectTransform grt
                    && (g.Color.A * g.Tint.A * alpha <= 0f || !Overlaps(ScreenRect(grt), scissor ?? window)))
                    continue;
                context.Alpha = alpha;
                context.Scissor = scissor;
                g.DrawInto(context);
            }
        }

        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            DrawTree(children[i].Owner, alpha, scissor);
    }

    private static void RaycastTree(SceneObject o, Vector2 point, List<RaycastHit> hits)
    {
        if (!o.Active)
            return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup g when g.Enabled && !g.BlocksRaycasts:
                    return;
                case RectMask2D m when m.Enabled && o.Transform is RectTransform rt && !ScreenRect(rt).Contains(point):
                    return;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsActiveAndEnabled && g.RaycastTarget && g.HitTest(point))
                hits.Add(new RaycastHit(g, point));
        }

        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            RaycastTree(children[i].Owner, point, hits);
    }

    private static bool Overlaps(Rect r, ScissorRect clip) =>
        r.XMax > clip.X && r.X < clip.X + clip.Width && r.YMax > clip.Y && r.Y < clip.Y + clip.Height;

    private static ScissorRect ToScissor(Rect r)
    {
        var x0 = (int)MathF.Floor(r.X);
        var y0 = (int)MathF.Floor(r.Y);
        var x1 = (int)MathF.Ceiling(r.XMax);
        var y1 = (int)MathF.Ceiling(r.YMax);
        return new ScissorRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
