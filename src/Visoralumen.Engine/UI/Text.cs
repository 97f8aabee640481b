using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Text;

namespace Visoralumen.Engine.UI;

/// <summary>
/// A text in its rectangle. Life cycle: like every graphic it draws when its canvas draws. It lays
/// its text out again only when the text, a setting, the rectangle or the canvas scale changed, and
/// looks its glyphs up in the font's atlas at their size on screen in pixels (canvas scale times the
/// font size), so text stays sharp at any window size. An unchanged text allocates nothing.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>The text shown.</summary>
    public string Content = string.Empty;

    /// <summary>Size in canvas units.</summary>
    public float FontSize = 28f;

    public bool Bold;

    /// <summary>A font of its own; null uses the app's font in the weight of <see cref="Bold"/>.</summary>
    public Font? Font;

    public TextAnchor Alignment = TextAnchor.UpperLeft;

    /// <summary>Break lines at the rectangle's width; off, each paragraph is one line.</summary>
    public bool Wrap = true;

    public VerticalOverflow VerticalOverflow = VerticalOverflow.Overflow;

    /// <summary>Use the largest size between <see cref="MinSize"/> and <see cref="MaxSize"/> at which the text fits.</summary>
    public bool BestFit;

    public float MinSize = 10f;

    public float MaxSize = 40f;

    public float LineSpacing = 1f;

    private readonly TextLayout layout = new();
    private readonly TextLayout measure = new();
    private Glyph[] glyphs = [];
    private string? laidText;
    private TextSettings laidSettings;
    private Vector2 laidBox = new(float.NaN);
    private float laidScale = float.NaN;

    /// <summary>The size the text is drawn at (differs from <see cref="FontSize"/> with best fit).</summary>
    public float ShownFontSize => layout.FontSize;

    /// <summary>Lines drawn at the last layout.</summary>
    public int LineCount => layout.LineCount;

    /// <summary>Width the text needs without wrapping, in canvas units.</summary>
    public float PreferredWidth => measure.PreferredWidth(Content, Settings());

    /// <summary>Height the text needs wrapped at the rectangle's width, in canvas units.</summary>
    public float PreferredHeight => measure.PreferredHeight(Content, Settings(), RectTransform.Rect.Width);

    /// <summary>The laid-out glyphs, from the box's lower-left corner; lays out now if something changed.</summary>
    public TextLayout Layout
    {
        get
        {
            Refresh(Canvas?.ScaleFactor ?? 1f);
            return layout;
        }
    }

    /// <summary>Pixels per em that the glyphs are rasterised at now.</summary>
    public int PixelSize => PixelSizeAt(Canvas?.ScaleFactor ?? 1f);

    protected internal override void Populate(UIDrawContext context, Rect rect)
    {
        var scale = context.Canvas.ScaleFactor;
        Refresh(scale);
        var pixels = PixelSizeAt(scale);
        if (pixels <= 0)
            return;

        // Glyph boxes are in pixels at the rasterised size; this turns them into units at the laid-out size.
        var k = layout.FontSize / pixels;
        var color = context.Pack(Color);
        Texture? current = null;
        var placed = layout.Glyphs;
        for (var i = 0; i < placed.Length; i++)
        {
            var g = glyphs[i];
            if (g.Page is null)
                continue;
            if (g.Page != current)
            {
                current = g.Page;
                context.UseTexture(current);
            }

            var p = placed[i];
            var box = new Rect(rect.X + p.X + (g.Box.X * k), rect.Y + p.Baseline + (g.Box.Y * k), g.Box.Width * k, g.Box.Height * k);
            context.Rect(box, g.Uv, color);
        }
    }

    private int PixelSizeAt(float scale) => (int)MathF.Round((BestFit ? layout.FontSize : FontSize) * scale);

    private TextSettings Settings() =>
        new(Font ?? FontLibrary.Get(Bold), FontSize, Alignment, Wrap, VerticalOverflow, BestFit, MinSize, MaxSize, LineSpacing);

    private void Refresh(float scale)
    {
        var box = RectTransform.Rect.Size;
        var settings = Settings();
        var sameLayout = ReferenceEquals(laidText, Content) && laidSettings == settings && laidBox == box;
        if (sameLayout && laidScale == scale)
            return;
        if (!sameLayout)
        {
            layout.Layout(Content, settings, box);
            laidText = Content;
            laidSettings = settings;
            laidBox = box;
        }

        laidScale = scale;
        var pixels = PixelSizeAt(scale);
        var placed = layout.Glyphs;
        if (glyphs.Length < placed.Length)
            glyphs = new Glyph[Math.Max(placed.Length, glyphs.Length * 2)];
        var atlas = settings.Font.Atlas;
        for (var i = 0; i < placed.Length; i++)
            glyphs[i] = atlas.Get(placed[i].CodePoint, pixels);
    }
}
