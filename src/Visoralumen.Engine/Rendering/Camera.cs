using System.Numerics;
using System.Runtime.InteropServices;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.Engine.Rendering;

/// <summary>
/// A view of the world. While enabled on an active object it is a draw pass between the back and
/// front canvases, ordered by <see cref="Depth"/>: it clears its viewport as <see cref="ClearFlags"/>
/// says, then draws the renderers on its <see cref="CullingMask"/> layers whose bounds it sees,
/// opaque ones first with depth writes, then transparent ones far to near. It looks along its
/// object's forward axis; orthographic cameras show <see cref="OrthographicSize"/> world units
/// above and below their centre. Triangles come in either winding, so the renderer draws both faces.
/// </summary>
public sealed class Camera : Component, IDrawPass
{
    public const string MainCameraTag = "MainCamera";

    public bool Orthographic;

    /// <summary>Half the viewport's height in world units, for an orthographic camera.</summary>
    public float OrthographicSize = 5f;

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView = 60f;

    public float NearClip = 0.3f;

    public float FarClip = 1000f;

    public CameraClearFlags ClearFlags = CameraClearFlags.SolidColor;

    public Color Background = new(0.19f, 0.3f, 0.47f);

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public int CullingMask = -1;

    /// <summary>The part of the window drawn into, from (0, 0) lower-left to (1, 1).</summary>
    public Rect Viewport = new(0, 0, 1, 1);

    /// <summary>Cameras draw in increasing depth; later ones draw over earlier ones.</summary>
    public float Depth;

    private static readonly Comparison<Entry> OpaqueOrder = CompareOpaque;
    private static readonly Comparison<Entry> TransparentOrder = CompareTransparent;
    private static Camera? main;
    private static long mainFrame = -1;

    static Camera() => EngineHost.OnReset(static () =>
    {
        main = null;
        mainFrame = -1;
    });

    private readonly List<Entry> opaque = [];
    private readonly List<Entry> transparent = [];
    private readonly Vector4[] planes = new Vector4[6];
    private readonly RenderContext context = new();

    /// <summary>The first enabled camera tagged "MainCamera", looked up once a frame.</summary>
    public static Camera? Main
    {
        get
        {
            if (mainFrame == Time.FrameCount && main is not null && main.IsActiveAndEnabled)
                return main;
            main = null;
            foreach (var c in RendererRegistry.Cameras)
            {
                if (c.IsActiveAndEnabled && c.Owner.Tag == MainCameraTag)
                {
                    main = c;
                    break;
                }
            }

            mainFrame = Time.FrameCount;
            return main;
        }
    }

    /// <summary>Every enabled camera, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> All => RendererRegistry.Cameras;

    int IDrawPass.Bucket => 1;

    float IDrawPass.Order => Depth;

    bool IDrawPass.IsDrawn => IsActiveAndEnabled;

    /// <summary>The viewport in window pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            var v = ClampedViewport;
            return new Rect(v.X * Screen.Width, v.Y * Screen.Height, v.Width * Screen.Width, v.Height * Screen.Height);
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>World to camera space: left-handed, the camera at the origin looking along +z.</summary>
    public Matrix4x4 ViewMatrix => Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up);

    /// <summary>Camera space to clip space; depth runs 0 (near) to 1 (far).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var near = NearClip;
            var far = FarClip > near ? FarClip : near + 1f;
            if (Orthographic)
                return Matrix4x4.CreateOrthographicLeftHanded(2f * OrthographicSize * Aspect, 2f * OrthographicSize, near, far);
            var fov = Math.Clamp(FieldOfView, 0.01f, 179f) * MathX.Deg2Rad;
            return Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fov, Aspect, Math.Max(near, 1e-4f), far);
        }
    }

    private Rect ClampedViewport
    {
        get
        {
            var x0 = Math.Clamp(Viewport.X, 0f, 1f);
            var y0 = Math.Clamp(Viewport.Y, 0f, 1f);
            var x1 = Math.Clamp(Viewport.XMax, 0f, 1f);
            var y1 = Math.Clamp(Viewport.YMax, 0f, 1f);
            return new Rect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
    }

    /// <summary>
    /// The world point under a screen pixel (origin lower-left) at <c>screen.Z</c> world units in
    /// front of the camera, measured along its forward axis.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var r = PixelRect;
        var nx = r.Width > 0 ? ((screen.X - r.X) / r.Width * 2f) - 1f : 0f;
        var ny = r.Height > 0 ? ((screen.Y - r.Y) / r.Height * 2f) - 1f : 0f;
        Vector3 local;
        if (Orthographic)
        {
            local = new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, screen.Z);
        }
        else
        {
            var t = MathF.Tan(Math.Clamp(FieldOfView, 0.01f, 179f) * MathX.Deg2Rad * 0.5f);
            local = new Vector3(nx * t * Aspect * screen.Z, ny * t * screen.Z, screen.Z);
        }

        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The screen pixel of a world point; z is its distance in front of the camera along the forward axis.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        var w = MathF.Abs(clip.W) > 1e-12f ? clip.W : 1e-12f;
        var r = PixelRect;
        return new Vector3(r.X + ((clip.X / w) + 1f) * 0.5f * r.Width, r.Y + ((clip.Y / w) + 1f) * 0.5f * r.Height, view.Z);
    }

    /// <summary>The ray from the near plane through a screen pixel, into the world.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0));

    public Ray ScreenPointToRay(Vector3 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, NearClip));
        if (Orthographic)
            return new Ray(near, Transform.Forward);
        var far = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, NearClip + 1f));
        return new Ray(near, far - near);
    }

    void IDrawPass.Draw(DrawList list)
    {
        var pixels = PixelRect;
        if (pixels.Width < 1 || pixels.Height < 1)
            return;
        Lighting.Refresh();

        var view = ViewMatrix;
        var viewProjection = view * ProjectionMatrix;
        ExtractPlanes(viewProjection);

        var v = ClampedViewport;
        var full = v.X <= 0 && v.Y <= 0 && v.XMax >= 1 && v.YMax >= 1;
        ScissorRect? area = null;
        var drawMatrix = viewProjection;
        if (!full)
        {
            area = new ScissorRect((int)MathF.Round(pixels.X), (int)MathF.Round(pixels.Y), (int)MathF.Round(pixels.Width), (int)MathF.Round(pixels.Height));

            // The renderer draws to the whole window, so the viewport is folded into clip space.
            drawMatrix *= Matrix4x4.CreateScale(v.Width, v.Height, 1f) * Matrix4x4.CreateTranslation((2f * v.X) + v.Width - 1f, (2f * v.Y) + v.Height - 1f, 0f);
        }

        if (ClearFlags == CameraClearFlags.SolidColor)
            list.ClearTarget(Background, true, area);
        else if (ClearFlags == CameraClearFlags.Depth)
            list.ClearTarget(null, true, area);

        Gather(view);

        context.List = list;
        context.Camera = this;
        context.ViewProjection = drawMatrix;
        context.Scissor = area;
        context.CameraPosition = Transform.Position;
        context.CameraForward = Transform.Forward;
        context.CameraRight = Transform.Right;
        context.CameraUp = Transform.Up;

        DrawAll(opaque);
        DrawAll(transparent);
        opaque.Clear();
        transparent.Clear();
    }

    protected override void OnEnable()
    {
        if (!RendererRegistry.Cameras.Contains(this))
            RendererRegistry.Cameras.Add(this);
        Graphics.Register(this);
    }

    protected override void OnDisable()
    {
        RendererRegistry.Cameras.Remove(this);
        Graphics.Unregister(this);
        if (main == this)
            main = null;
    }

    private static int CompareOpaque(Entry a, Entry b)
    {
        var c = a.Queue.CompareTo(b.Queue);
        if (c != 0)
            return c;
        c = a.TextureId.CompareTo(b.TextureId);
        return c != 0 ? c : a.Serial.CompareTo(b.Serial);
    }

    private static int CompareTransparent(Entry a, Entry b)
    {
        var c = a.Queue.CompareTo(b.Queue);
        if (c != 0)
            return c;
        c = a.Order.CompareTo(b.Order);
        if (c != 0)
            return c;
        c = b.Distance.CompareTo(a.Distance);
        return c != 0 ? c : a.Serial.CompareTo(b.Serial);
    }

    private void Gather(in Matrix4x4 view)
    {
        var all = RendererRegistry.Renderers;
        for (var i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (!r.IsActiveAndEnabled || (CullingMask & (1 << (r.Owner.Layer & 31))) == 0)
                continue;
            var b = r.WorldBounds;
            if (!Visible(b))
                continue;
            var e = new Entry
            {
                Renderer = r,
                Queue = r.Queue,
                Order = r.SortingOrder,
                Serial = r.Serial,
                Distance = Vector3.Transform(b.Center, view).Z,
                TextureId = r.SharedMaterial?.MainTexture?.Id ?? 0,
            };
            if (r.IsTransparent)
                transparent.Add(e);
            else
                opaque.Add(e);
        }

        CollectionsMarshal.AsSpan(opaque).Sort(OpaqueOrder);
        CollectionsMarshal.AsSpan(transparent).Sort(TransparentOrder);
    }

    private void DrawAll(List<Entry> entries)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var r = entries[i].Renderer;
            try
            {
                r.Draw(context);
            }
            catch (Exception e)
            {
                Log.Exception(e, r.ToString());
            }
        }
    }

    private void ExtractPlanes(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = c4 + c1;
        planes[1] = c4 - c1;
        planes[2] = c4 + c2;
        planes[3] = c4 - c2;
        planes[4] = c3;
        planes[5] = c4 - c3;
    }

    private bool Visible(in Bounds b)
    {
        foreach (var p in planes)
        {
            var n = new Vector3(p.X, p.Y, p.Z);
            var reach = Vector3.Dot(Vector3.Abs(n), b.Extents);
            if (Vector3.Dot(n, b.Center) + p.W + reach < 0)
                return false;
        }

        return true;
    }

    private struct Entry
    {
        public Renderer Renderer;
        public int Queue;
        public int Order;
        public int Serial;
        public int TextureId;
        public float Distance;
    }
}
