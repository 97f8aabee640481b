using System.Globalization;
using SkiaSharp;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Text;

namespace Visoralumen.Content.Pictures.PixelArt;

/// <summary>The pixel-art game's other pictures: the numbers drawn on tiles, and the how-to-play picture.</summary>
public static class PixelArtArt
{
    /// <summary>Cells on a side of the number picture: numbers 1 to 64, row by row from the top.</summary>
    public const int AtlasCells = 8;

    private const int Cell = 64;

    /// <summary>Numbers 1 to 64 in dark ink, each centred in its cell, for the tiles' number mesh.</summary>
    public static Texture Numbers(IPictureStore store) =>
        store.Picture("PixelArt/numbers.png", AtlasCells * Cell, AtlasCells * Cell, c =>
        {
            using var typeface = SKTypeface.FromFile(FontLibrary.Locate().Bold);
            using var font = new SKFont(typeface, 40);
            using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0x3B, 0x2A, 0x20) };
            for (var n = 1; n <= AtlasCells * AtlasCells; n++)
            {
                var text = n.ToString(CultureInfo.InvariantCulture);
                float cx = ((n - 1) % AtlasCells * Cell) + (Cell / 2f), cy = ((n - 1) / AtlasCells * Cell) + (Cell / 2f);
                font.Size = text.Length > 1 ? 36 : 42;
                c.DrawText(text, cx, cy + (font.Size * 0.36f), SKTextAlign.Center, font, ink);
            }
        });

    /// <summary>
    /// How to play: a numbered pixel apple half painted, the palette below with number 1 chosen,
    /// and a finger that taps one tile and drags across a row.
    /// </summary>
    public static Sprite HowToPlay(IPictureStore store)
    {
        const int width = 960, height = 640;
        var texture = store.Picture("Home/HowToPlay/pixel-art.png", width, height, c =>
        {
            using var back = new SKPaint { IsAntialias = true };
            back.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [new SKColor(0xBF, 0xE9, 0xFF), new SKColor(0xFF, 0xF3, 0xD6)], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, width, height, back);
            using var typeface = SKTypeface.FromFile(FontLibrary.Locate().Bold);
            using var font = new SKFont(typeface, 30);
            using var fill = new SKPaint { IsAntialias = false };
            using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0x3B, 0x2A, 0x20) };

            var apple = PixelArtPictures.Apple();
            var colours = new List<SKColor>();
            const float tile = 30, left = 240, top = 40;
            fill.Color = new SKColor(0x3B, 0x2A, 0x20);
            c.DrawRect(left - 8, top - 8, (apple.Size * tile) + 16, (apple.Size * tile) + 16, fill);
            fill.Color = SKColors.White;
            c.DrawRect(left - 4, top - 4, (apple.Size * tile) + 8, (apple.Size * tile) + 8, fill);
            for (var x = 0; x < apple.Size; x++)
            {
                for (var y = apple.Size - 1; y >= 0; y--)
                {
                    if (apple[x, y] is not { } colour)
                        continue;
                    var number = colours.IndexOf(colour) + 1;
                    if (number == 0)
                    {
                        colours.Add(colour);
                        number = colours.Count;
                    }

                    // The left half is painted, and a row dragged over; the rest shows grey tiles with their numbers.
                    var painted = x < 8 || (y == 9 && x <= 12);
                    fill.Color = painted ? colour : new SKColor(0xDD, 0xE1, 0xE6);
                    c.DrawRect(left + (x * tile) + 1, top + (y * tile) + 1, tile - 2, tile - 2, fill);
                    if (!painted)
                    {
                        font.Size = 20;
                        c.DrawText(number.ToString(CultureInfo.InvariantCulture), left + (x * tile) + (tile / 2), top + (y * tile) + 22, SKTextAlign.Center, font, ink);
                    }
                }
            }

            // The palette: one button a colour, the first one ringed.
            for (var i = 0; i < colours.Count; i++)
            {
                var x = 180 + (i * 100f);
                fill.Color = colours[i];
                c.DrawRoundRect(x, 540, 84, 84, 18, 18, fill);
                var lum = (0.299f * colours[i].Red) + (0.587f * colours[i].Green) + (0.114f * colours[i].Blue);
                using var label = new SKPaint { IsAntialias = true, Color = lum < 128 ? SKColors.White : SKColors.Black };
                font.Size = 40;
                c.DrawText((i + 1).ToString(CultureInfo.InvariantCulture), x + 42, 596, SKTextAlign.Center, font, label);
            }

            using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = SKColors.White };
            c.DrawRoundRect(176, 536, 92, 92, 20, 20, ring);

            // A drag across the apple's middle row, ending under the finger.
            using var trail = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = new SKColor(255, 255, 255, 220), StrokeCap = SKStrokeCap.Round };
            c.DrawLine(left + (8.5f * tile), top + (9.5f * tile), left + (13.5f * tile), top + (9.5f * tile), trail);
            IconSet.Draw(c, "backhand-index-pointing-up", left + (12.5f * tile), top + (9f * tile), 150);
            IconSet.Draw(c, "paintbrush", 40, 60, 150);
        });
        return new Sprite(texture, pixelsPerUnit: 100f * 960f / 480f) { Name = "pixel-art" };
    }
}
