using System.Numerics;
using Visoralumen.Content.Pictures;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content;

/// <summary>
/// The scene kit: one place that builds every screen's parts in the app's look, so that a scene
/// definition reads like the screen. Each maker creates a free object with a rectangle of its
/// natural size in the scene being built; containers (<see cref="Column"/>, <see cref="Row"/>,
/// <see cref="Grid"/>, <see cref="Card(float, EngineObject[])"/>) and layers (<see cref="Screen"/>)
/// take them in. Pictures are drawn into <see cref="Pictures"/>: the package being built, or
/// memory. Everything here runs when a scene is built, never per frame.
/// </summary>
public static partial class Kit
{
    /// <summary>Canvas orders of the layers: pages, the top bar, game panels, dialogs, toasts.</summary>
    public const int PageOrder = 0;
    public const int BarOrder = 10;
    public const int PanelOrder = 20;
    public const int DialogOrder = 30;
    public const int ToastOrder = 40;

    /// <summary>The smallest side of anything pressable, in units.</summary>
    public const float MinTouch = 88f;

    /// <summary>The width of a page's content column, in units of the 720-unit reference canvas.</summary>
    public const float ContentWidth = 640f;

    public const float CardRadius = 30f;

    public const float ButtonRadius = 28f;

    public const float Gap = 24f;

    [ThreadStatic]
    private static IPictureStore? store;

    /// <summary>Where pictures go while scenes are built; memory when nothing else was chosen.</summary>
    public static IPictureStore Pictures => store ??= new MemoryPictureStore();

    /// <summary>Sends the kit's pictures to <paramref name="pictures"/> until the scope is disposed.</summary>
    public static IDisposable Use(IPictureStore pictures)
    {
        var previous = store;
        store = pictures;
        return new Scope(() => store = previous);
    }

    /// <summary>
    /// A layer over the whole window: a canvas of the given order scaled from the reference canvas,
    /// with an optional solid background that fills the window edge to edge.
    /// </summary>
    public static SceneObject Screen(string name, int order = PageOrder, Color? background = null)
    {
        var o = new SceneObject(name, rect: true);
        o.AddComponent<Canvas>().SortingOrder = order;
        o.AddComponent<CanvasScaler>();
        if (background is { } color)
        {
            var back = Fill(o, "Background", color);
            back.RaycastTarget = false;
        }

        return o;
    }

    /// <summary>A text of its own size; labels do not take the pointer.</summary>
    public static Text Text(string content, float size = TypeSize.Body, Color? color = null, bool bold = false,
        TextAnchor align = TextAnchor.MiddleCenter, float width = ContentWidth - 80, float height = 0)
    {
        var o = Box(content.Length > 16 ? content[..16] : content, width, height > 0 ? height : size * 1.5f);
        var t = o.AddComponent<Text>();
        t.Content = content;
        t.FontSize = MathF.Max(TypeSize.Smallest, size);
        t.Color = color ?? Palette.Ink;
        t.Bold = bold;
        t.Alignment = align;
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>A screen or card title.</summary>
    public static Text Title(string content, Color? color = null, float width = ContentWidth - 80) =>
        Text(content, TypeSize.Title, color, bold: true, width: width);

    public static Text Heading(string content, Color? color = null, float width = ContentWidth - 80) =>
        Text(content, TypeSize.Heading, color, bold: true, width: width);

    /// <summary>Wrapped text whose rectangle is as tall as its lines at <paramref name="width"/>.</summary>
    public static Text Paragraph(string content, float width = ContentWidth - 80, float size = TypeSize.Body,
        Color? color = null, TextAnchor align = TextAnchor.UpperLeft)
    {
        var t = Text(content, size, color, align: align, width: width);
        t.Wrap = true;
        t.LineSpacing = 1.15f;
        var h = t.PreferredHeight;
        t.RectTransform.SizeDelta = new Vector2(width, MathF.Ceiling(h + 4));
        return t;
    }

    /// <summary>A large number (score, timer).</summary>
    public static Text Number(string content, Color? color = null, float width = 240) =>
        Text(content, TypeSize.Number, color, bold: true, width: width);

    /// <summary>An icon of the emoji set at <paramref name="size"/> units.</summary>
    public static Image Icon(string name, float size = 72)
    {
        var o = Box(name, size, size);
        var image = o.AddComponent<Image>();
        image.Sprite = KitPictures.Icon(Pictures, name, size);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An image of a sprite at a given size and kind.</summary>
    public static Image Picture(Sprite sprite, float width, float height, ImageType type = ImageType.Simple, string name = "Picture")
    {
        var o = Box(name, width, height);
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = type;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A free object with a rectangle of the given size, centred on its anchor.</summary>
    public static SceneObject Box(string name, float width, float height)
    {
        var o = new SceneObject(name, rect: true);
        var rt = o.RectTransform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(width, height);
        return o;
    }

    /// <summary>The object of a kit part, whether the maker returned the object or one of its components.</summary>
    public static SceneObject Of(EngineObject part) => part switch
    {
        SceneObject o => o,
        Component c => c.Owner,
        _ => throw new ArgumentException($"{part} is not a scene part.", nameof(part)),
    };

    /// <summary>The size of a part's rectangle as it was made.</summary>
    public static Vector2 SizeOf(EngineObject part) => Of(part).RectTransform.SizeDelta;

    /// <summary>
    /// Puts a part under <paramref name="parent"/> at an anchor point of the parent (0 to 1 on each
    /// axis; the part's own pivot is the same point), moved by <paramref name="offset"/> units.
    /// </summary>
    public static T Place<T>(SceneObject parent, T part, Vector2 anchor, Vector2 offset = default)
        where T : EngineObject
    {
        var o = Of(part);
        o.Transform.SetParent(parent.Transform, keepWorld: false);
        var rt = o.RectTransform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = anchor;
        rt.AnchoredPosition = offset;
        return part;
    }

    /// <summary>Puts a part in the middle of <paramref name="parent"/>.</summary>
    public static T Center<T>(SceneObject parent, T part, Vector2 offset = default)
        where T : EngineObject => Place(parent, part, new Vector2(0.5f, 0.5f), offset);

    /// <summary>Stretches a part over its parent, inset by the given units (left, bottom, right, top).</summary>
    public static void Stretch(EngineObject part, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var rt = Of(part).RectTransform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.OffsetMin = new Vector2(left, bottom);
        rt.OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>A solid colour over the whole of <paramref name="parent"/>.</summary>
    public static Image Fill(SceneObject parent, string name, Color color)
    {
        var o = parent.AddChild(name, rect: true);
        Stretch(o);
        var image = o.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Gives an object a rounded face over its whole rectangle, with a soft shadow below it when
    /// <paramref name="shadow"/> is set; returns the face, which takes the pointer.
    /// </summary>
    public static Image Face(SceneObject o, Color fill, float radius, Color? outline = null, bool shadow = true)
    {
        if (shadow)
        {
            var s = o.AddChild("Shadow", rect: true);
            var m = KitPictures.ShadowMargin;
            Stretch(s, -m, -m - 6, -m, -m + 4);
            var si = s.AddComponent<Image>();
            si.Sprite = KitPictures.Shadow(Pictures, radius);
            si.Type = ImageType.Sliced;
            si.RaycastTarget = false;

            // The shadow's middle lies wholly under an opaque face, so it is not drawn at all.
            si.FillCenter = fill.A < 1f || radius < 6f;
        }

        var f = o.AddChild("Face", rect: true);
        Stretch(f);
        var face = f.AddComponent<Image>();
        face.Sprite = KitPictures.Face(Pictures, fill, radius, outline);
        face.Type = ImageType.Sliced;
        return face;
    }

    /// <summary>Gives an object a flat rounded plate over its whole rectangle.</summary>
    public static Image Plate(SceneObject o, Color fill, float radius, string name = "Plate") => Plate(o, fill, radius, null, name);

    /// <summary>
    /// Gives an object a white plate for text that stands straight on the raster: a thin outline
    /// keeps the plate's shape where it lies on white stripes. Takes no pointer.
    /// </summary>
    public static Image RasterPlate(SceneObject o, float radius, string name = "Plate")
    {
        var plate = Plate(o, Palette.Card, radius, Palette.Outline, name);
        plate.RaycastTarget = false;
        return plate;
    }

    private static Image Plate(SceneObject o, Color fill, float radius, Color? outline, string name)
    {
        var p = o.AddChild(name, rect: true);
        Stretch(p);
        var plate = p.AddComponent<Image>();
        plate.Sprite = KitPictures.Plate(Pictures, fill, radius, outline);
        plate.Type = ImageType.Sliced;
        return plate;
    }

    private sealed class Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
