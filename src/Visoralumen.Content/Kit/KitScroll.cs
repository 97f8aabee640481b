using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content;

/// <summary>Scrolling in the kit's look: whole pages that scroll, lists in a scroll view, scroll bars.</summary>
public static partial class Kit
{
    /// <summary>The width of a scroll bar's pressable strip; its track is thinner and centred in it.</summary>
    public const float ScrollbarWidth = MinTouch;

    /// <summary>
    /// A page that scrolls up and down: a clipped view (stretch it over the room between a screen's
    /// bars) whose content stacks <paramref name="parts"/> from the top in a vertical layout, centred,
    /// <see cref="Gap"/> apart. Dragging anywhere on the page, or the wheel, moves it; buttons on it
    /// still take presses. The content's layout sizes it to its parts, so parts can be added later.
    /// </summary>
    public static ScrollRect ScrollPage(string name, params EngineObject[] parts)
    {
        var width = 0f;
        foreach (var p in parts)
            width = MathF.Max(width, SizeOf(p).X);
        var page = Box(name, width + 48, 1000);
        var (scroll, _) = ScrollView(page, page, parts, new RectPadding { Top = 12, Bottom = 32 }, Gap);
        return scroll;
    }

    /// <summary>
    /// A list of <paramref name="items"/> in a scroll view of the given size on a soft plate, with a
    /// scroll bar on its right that shows and sets how far it is scrolled.
    /// </summary>
    public static ScrollRect List(string name, float width, float height, params EngineObject[] items)
    {
        var list = Box(name, width, height);
        Plate(list, Palette.Soft, 24, "Back").RaycastTarget = false;
        var view = list.AddChild("View", rect: true);
        Stretch(view, 0, 0, ScrollbarWidth, 0);
        var (scroll, _) = ScrollView(list, view, items, new RectPadding { Left = 12, Right = 4, Top = 12, Bottom = 12 }, 12);
        var bar = Place(list, Scrollbar("滚动条", height - 16), new Vector2(1f, 0.5f));
        scroll.VerticalScrollbar = bar;
        return scroll;
    }

    /// <summary>
    /// A vertical scroll bar of the given length: a thin sand track with a round orange handle in a
    /// strip wide enough to press. A scroll view it is given to sets its handle's length and follows it.
    /// </summary>
    public static Scrollbar Scrollbar(string name, float length)
    {
        var o = Box(name, ScrollbarWidth, MathF.Max(MinTouch, length));
        var hit = o.AddComponent<Image>();
        hit.Color = Color.Clear;
        var track = o.AddChild("Track", rect: true);
        var trt = track.RectTransform;
        trt.AnchorMin = new Vector2(0.5f, 0f);
        trt.AnchorMax = new Vector2(0.5f, 1f);
        trt.SizeDelta = new Vector2(20, -16);
        Plate(track, Palette.Track, 10, "Back").RaycastTarget = false;
        var handle = track.AddChild("Handle", rect: true);
        Stretch(handle);
        var face = Plate(handle, Palette.Outline, 10, "Face");
        face.RaycastTarget = false;
        var bar = o.AddComponent<Scrollbar>();
        bar.HandleRect = handle.RectTransform;
        bar.Direction = SliderDirection.BottomToTop;
        bar.TargetGraphic = face;
        bar.PressedColor = new Color(0.85f, 0.85f, 0.85f);
        bar.Value = 1f;
        return bar;
    }

    /// <summary>
    /// A list entry on a soft plate: an icon, a bold title and a quieter line of detail.
    /// </summary>
    public static SceneObject ListItem(string icon, string title, string detail, float width = 560)
    {
        var item = Box(title, width, 112);
        Plate(item, Palette.Card, 24).RaycastTarget = false;
        Place(item, Icon(icon, 72), new Vector2(0f, 0.5f), new Vector2(20, 0));
        Place(item, Text(title, TypeSize.Body, Palette.Ink, bold: true, align: TextAnchor.MiddleLeft, width: width - 140, height: 44), new Vector2(0f, 1f), new Vector2(112, -12));
        Place(item, Text(detail, TypeSize.Caption, Palette.InkSoft, align: TextAnchor.MiddleLeft, width: width - 140, height: 40), new Vector2(0f, 0f), new Vector2(112, 14));
        return item;
    }

    /// <summary>Makes <paramref name="host"/> a scroll view that shows a column of <paramref name="parts"/> through the clipped <paramref name="view"/> (the host itself or a child).</summary>
    private static (ScrollRect Scroll, RectTransform Content) ScrollView(SceneObject host, SceneObject view, EngineObject[] parts, RectPadding padding, float spacing)
    {
        view.AddComponent<RectMask2D>();

        // A clear picture over the whole view, so a drag that starts between the parts scrolls too.
        view.AddComponent<Image>().Color = Color.Clear;
        var content = view.AddChild("Content", rect: true);
        var crt = content.RectTransform;
        crt.AnchorMin = new Vector2(0f, 1f);
        crt.AnchorMax = Vector2.One;
        crt.Pivot = new Vector2(0.5f, 1f);
        crt.SizeDelta = Vector2.Zero;
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Padding = padding;
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        var fit = content.AddComponent<ContentSizeFitter>();
        fit.VerticalFit = FitMode.PreferredSize;
        foreach (var p in parts)
        {
            var o = Of(p);
            o.Transform.SetParent(content.Transform, keepWorld: false);
            o.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        }

        var scroll = host.AddComponent<ScrollRect>();
        scroll.Content = crt;
        if (view != host)
            scroll.Viewport = view.RectTransform;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.MovementType = ScrollMovement.Elastic;
        return (scroll, crt);
    }
}
