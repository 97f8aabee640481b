using SkiaSharp;

namespace Visoralumen.Engine.Text;

/// <summary>
/// A typeface with its metrics in em units (multiply by a size to get units at that size) and its
/// glyph atlas. Advances are per code point: the app's text is Chinese and simple Latin, which need
/// no shaping.
/// </summary>
public sealed class Font
{
    private const float MeasureSize = 256f;
    private readonly SKTypeface typeface;
    private readonly SKFont measure;
    private readonly Dictionary<int, float> advances = [];
    private readonly ushort[] oneGlyph = new ushort[1];
    private readonly float[] oneWidth = new float[1];

    private Font(SKTypeface typeface, bool embolden)
    {
        this.typeface = typeface;
        Embolden = embolden;
        measure = new SKFont(typeface, MeasureSize) { Subpixel = true, Hinting = SKFontHinting.None, Embolden = embolden };
        var m = measure.Metrics;
        Ascent = -m.Ascent / MeasureSize;
        Descent = m.Descent / MeasureSize;
        LineGap = m.Leading / MeasureSize;
        Atlas = new GlyphAtlas(this);
    }

    public string Name => typeface.FamilyName;

    /// <summary>Height above the baseline, in em.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, in em (positive).</summary>
    public float Descent { get; }

    public float LineGap { get; }

    /// <summary>Baseline to baseline at line spacing 1, in em.</summary>
    public float LineHeight => Ascent + Descent + LineGap;

    public GlyphAtlas Atlas { get; }

    internal SKTypeface Typeface => typeface;

    internal bool Embolden { get; }

    public static Font Load(string path, bool embolden = false)
    {
        var face = SKTypeface.FromFile(path) ?? throw new InvalidDataException($"Not a font file: {path}");
        return new Font(face, embolden);
    }

    /// <summary>The pen's advance after a code point, in em.</summary>
    public float Advance(int codePoint)
    {
        if (advances.TryGetValue(codePoint, out var a))
            return a;
        oneGlyph[0] = GlyphId(codePoint);
        measure.GetGlyphWidths(oneGlyph, oneWidth, Span<SKRect>.Empty);
        a = oneWidth[0] / MeasureSize;
        advances[codePoint] = a;
        return a;
    }

    internal ushort GlyphId(int codePoint) => measure.GetGlyph(codePoint);

    public override string ToString() => $"Font {Name}";
}
