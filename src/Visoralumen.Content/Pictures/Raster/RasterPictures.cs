using SkiaSharp;

namespace Visoralumen.Content.Pictures.Raster;

/// <summary>
/// Draws the raster pictures from their names. Every picture is <see cref="Size"/> pixels square and
/// periodic in both directions with a period that divides the size, so it tiles without a seam:
/// stripes ("vertical_", "horizontal_", "oblique_" at 45 degrees, "sine_" a vertical sine grating) in
/// the colours named by "redandblue" style words, and glow balls ("outerglowball_") on a field. A
/// "_switch" suffix swaps the colours; "_switch1" and "_switch2" turn three colours on by one and two.
/// Each pixel is the average of 4 × 4 samples of the periodic pattern, so edges are smooth and the
/// period stays exact.
/// </summary>
public static class RasterPictures
{
    public const int Size = 120;
    private const int Samples = 4;

    private static readonly (string Word, SKColor Colour)[] Colours =
    [
        ("red", new SKColor(228, 36, 36)),
        ("blue", new SKColor(36, 84, 230)),
        ("green", new SKColor(30, 176, 64)),
        ("white", new SKColor(255, 255, 255)),
        ("black", new SKColor(0, 0, 0)),
    ];

    /// <summary>The picture's RGBA pixels, top row first.</summary>
    public static SKBitmap Draw(string name)
    {
        var (kind, colours, shift) = Parse(name);
        var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        Func<float, float, (float R, float G, float B)> sample = kind switch
        {
            "vertical" => (x, _) => Band(colours, x, shift),
            "horizontal" => (_, y) => Band(colours, y, shift),
            "oblique" => (x, y) => Band(colours, x + y, shift),
            "sine" => (x, _) => Sine(colours, x, shift),
            "outerglowball" => Balls(name, colours, shift),
            _ => throw new ArgumentException($"{name}: not a raster picture name.", nameof(name)),
        };
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                float r = 0, g = 0, b = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var c = sample(x + ((sx + 0.5f) / Samples), y + ((sy + 0.5f) / Samples));
                        r += c.R;
                        g += c.G;
                        b += c.B;
                    }
                }

                const float n = Samples * Samples;
                bitmap.SetPixel(x, y, new SKColor(ToByte(r / n), ToByte(g / n), ToByte(b / n)));
            }
        }

        return bitmap;
    }

    /// <summary>The PNG file of the picture.</summary>
    public static byte[] Png(string name)
    {
        using var bitmap = Draw(name);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static (string Kind, SKColor[] Colours, int Shift) Parse(string name)
    {
        var shift = 0;
        var body = name;
        foreach (var (suffix, s) in new[] { ("_switch1", 1), ("_switch2", 2), ("_switch", 1) })
        {
            if (body.EndsWith(suffix, StringComparison.Ordinal))
            {
                body = body[..^suffix.Length];
                shift = s;
                break;
            }
        }

        var cut = body.IndexOf('_', StringComparison.Ordinal);
        if (cut < 0)
            throw new ArgumentException($"{name}: not a raster picture name.", nameof(name));
        var words = body[(cut + 1)..].Split("and");
        var colours = new SKColor[words.Length];
        for (var i = 0; i < words.Length; i++)
        {
            var found = Array.FindIndex(Colours, c => c.Word == words[i]);
            if (found < 0)
                throw new ArgumentException($"{name}: unknown colour {words[i]}.", nameof(name));
            colours[i] = Colours[found].Colour;
        }

        return (body[..cut], colours, shift);
    }

    private static (float, float, float) Band(SKColor[] colours, float u, int shift)
    {
        // Three colours run twice across the picture, so that every change of colour, the one from
        // the last back to the first included, also occurs inside it.
        var k = colours.Length;
        var width = (float)Size / (k == 3 ? 2 * k : k);
        var index = ((int)MathF.Floor(Wrap(u) / width) + shift) % k;
        return Rgb(colours[index]);
    }

    private static (float, float, float) Sine(SKColor[] colours, float u, int shift)
    {
        var t = 0.5f + (0.5f * MathF.Cos((2 * MathF.PI * u / Size) + (shift * MathF.PI)));
        var (r0, g0, b0) = Rgb(colours[0]);
        var (r1, g1, b1) = Rgb(colours[^1]);
        return (r1 + ((r0 - r1) * t), g1 + ((g0 - g1) * t), b1 + ((b0 - b1) * t));
    }

    /// <summary>
    /// Glowing balls on a grid of k × k cells, k the number of ball colours, the colour running along
    /// the diagonals. A name starting "outerglowball_white" has a white field and balls in the other
    /// colours; otherwise the field is black, or grey when a ball is black.
    /// </summary>
    private static Func<float, float, (float, float, float)> Balls(string name, SKColor[] colours, int shift)
    {
        SKColor field;
        SKColor[] balls;
        if (name.StartsWith("outerglowball_whiteand", StringComparison.Ordinal))
        {
            field = colours[0];
            balls = colours[1..];
        }
        else
        {
            balls = colours;
            field = Array.Exists(colours, c => c == SKColors.Black) ? new SKColor(128, 128, 128) : SKColors.Black;
        }

        var k = balls.Length;
        var cell = (float)Size / k;
        var (fr, fg, fb) = Rgb(field);
        return (x, y) =>
        {
            x = Wrap(x);
            y = Wrap(y);
            var i = (int)(x / cell);
            var j = (int)(y / cell);
            var (br, bg, bb) = Rgb(balls[(i + j + shift) % k]);
            var dx = (x - ((i + 0.5f) * cell)) / cell;
            var dy = (y - ((j + 0.5f) * cell)) / cell;
            var d = MathF.Sqrt((dx * dx) + (dy * dy));

            // A solid core to 0.25 of the cell, then a glow that fades out by 0.48.
            var a = d <= 0.25f ? 1f : d >= 0.48f ? 0f : MathF.Pow(1f - ((d - 0.25f) / 0.23f), 2f);
            return (fr + ((br - fr) * a), fg + ((bg - fg) * a), fb + ((bb - fb) * a));
        };
    }

    private static float Wrap(float u) => ((u % Size) + Size) % Size;

    private static (float, float, float) Rgb(SKColor c) => (c.Red, c.Green, c.Blue);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);
}
