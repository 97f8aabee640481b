using System.Numerics;
using SkiaSharp;
using Visoralumen.Content.Pictures;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content;

/// <summary>Dropdowns in the kit's look.</summary>
public static partial class Kit
{
    /// <summary>Rows an open dropdown list shows before it scrolls.</summary>
    public const int DropdownRows = 5;

    private const float DropdownItemHeight = 88f;

    /// <summary>
    /// A dropdown: a white rounded box with an outline showing the chosen option and a chevron; pressed,
    /// it opens a card listing the options (up to <see cref="DropdownRows"/> rows, then it scrolls), the
    /// chosen one lit. The list hangs below the box, or above it when <paramref name="opensUp"/> is set
    /// (for boxes low on the screen). Its object is named <paramref name="name"/>, which a player chooses by.
    /// </summary>
    public static Dropdown Dropdown(string name, float width, bool opensUp, params string[] options)
    {
        const float height = 96f;
        var o = Box(name, width, height);
        var face = Face(o, Palette.Card, ButtonRadius, Palette.Outline);
        var caption = Text(options.Length > 0 ? options[0] : string.Empty, TypeSize.Body, Palette.Ink, bold: true, align: TextAnchor.MiddleLeft, width: width - 96);
        caption.Owner.Transform.SetParent(o.Transform, keepWorld: false);
        Stretch(caption, 24, KitPictures.Lip, 72, 0);
        caption.Wrap = false;
        var chevron = Picture(Chevron(Pictures), 32, 20, name: "Chevron");
        Place(o, chevron, new Vector2(1f, 0.5f), new Vector2(-28, KitPictures.Lip / 2));

        var rows = Math.Clamp(options.Length, 1, DropdownRows);
        var listHeight = (rows * DropdownItemHeight) + 16;
        var template = o.AddChild("Template", rect: true);
        var trt = template.RectTransform;
        trt.AnchorMin = trt.AnchorMax = new Vector2(0.5f, opensUp ? 1f : 0f);
        trt.Pivot = new Vector2(0.5f, opensUp ? 0f : 1f);
        trt.SizeDelta = new Vector2(width, listHeight);
        trt.AnchoredPosition = new Vector2(0, opensUp ? 6 : -6);
        var back = Face(template, Palette.Card, 24, Palette.Outline);
        back.RaycastTarget = true;
        var view = template.AddChild("Viewport", rect: true);
        Stretch(view, 8, 8, 8, 8);
        view.AddComponent<RectMask2D>();
        var viewHit = view.AddComponent<Image>();
        viewHit.Color = Color.Clear;
        var content = view.AddChild("Content", rect: true);
        var crt = content.RectTransform;
        crt.AnchorMin = new Vector2(0, 1);
        crt.AnchorMax = Vector2.One;
        crt.Pivot = new Vector2(0.5f, 1);
        crt.SizeDelta = new Vector2(0, DropdownItemHeight);
        var scroll = template.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovement.Clamped;
        scroll.Content = crt;
        scroll.Viewport = view.RectTransform;

        var item = content.AddChild("Item", rect: true);
        var irt = item.RectTransform;
        irt.AnchorMin = new Vector2(0, 1);
        irt.AnchorMax = Vector2.One;
        irt.Pivot = new Vector2(0.5f, 1);
        irt.SizeDelta = new Vector2(0, DropdownItemHeight);
        var hit = item.AddComponent<Image>();
        hit.Color = Color.Clear;
        var lit = item.AddChild("Chosen", rect: true);
        Stretch(lit, 4, 4, 4, 4);
        var litPlate = lit.AddComponent<Image>();
        litPlate.Sprite = KitPictures.Plate(Pictures, Palette.Soft, 20);
        litPlate.Type = ImageType.Sliced;
        litPlate.RaycastTarget = false;
        var label = Text(string.Empty, TypeSize.Body, Palette.Ink, align: TextAnchor.MiddleLeft, width: width - 64);
        label.Owner.Name = "Label";
        label.Owner.Transform.SetParent(item.Transform, keepWorld: false);
        Stretch(label, 24, 0, 16, 0);
        label.Wrap = false;
        var toggle = item.AddComponent<Toggle>();
        toggle.TargetGraphic = hit;
        toggle.Checkmark = litPlate;
        toggle.PressedScale = 1f;
        template.Active = false;

        var dropdown = Control<Dropdown>(o, face);
        dropdown.PressedScale = 1f;
        dropdown.CaptionText = caption;
        dropdown.Template = trt;
        dropdown.ItemText = label;
        foreach (var option in options)
            dropdown.Options.Add(new DropdownOption(option));
        return dropdown;
    }

    /// <summary>A label above a dropdown, as one part.</summary>
    public static SceneObject Labelled(string label, EngineObject part)
    {
        var size = SizeOf(part);
        var text = Text(label, TypeSize.Caption, Palette.InkSoft, bold: true, align: TextAnchor.MiddleLeft, width: size.X, height: 40);
        var column = Column(6, text, part);
        column.Name = label;
        return column;
    }

    private static Sprite Chevron(IPictureStore store)
    {
        const int w = 64, h = 40;
        var key = $"Kit/chevron-{Palette.InkSoft.ToPremultipliedRgba():x8}.png";
        var texture = store.Picture(key, w, h, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
            var ink = Palette.InkSoft;
            paint.Color = new SKColor((byte)(ink.R * 255), (byte)(ink.G * 255), (byte)(ink.B * 255));
            using var builder = new SKPathBuilder();
            builder.MoveTo(8, 8);
            builder.LineTo(w / 2f, h - 8);
            builder.LineTo(w - 8, 8);
            using var path = builder.Detach();
            c.DrawPath(path, paint);
        });
        return new Sprite(texture, pixelsPerUnit: KitPictures.PixelsPerUnit) { Name = key };
    }
}
