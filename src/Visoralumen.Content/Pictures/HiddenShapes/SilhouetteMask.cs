using SkiaSharp;

namespace Visoralumen.Content.Pictures.HiddenShapes;

/// <summary>
/// An icon's silhouette as the game shows it: the covered pixels of the icon, fitted whole into a
/// square as the silhouette's image fits its picture. Two silhouettes are alike as far as their
/// covered pixels overlap (shared over covered by either).
/// </summary>
public static class SilhouetteMask
{
    public const int Side = 48;
    private const int DrawSide = 96;

    /// <summary>The fitted silhouette, one flag a pixel, rows from the top.</summary>
    public static bool[] Of(string icon)
    {
        using var drawn = PictureDrawing.Bitmap(DrawSide, DrawSide, c => IconSet.Draw(c, icon, DrawSide));
        int left = DrawSide, top = DrawSide, right = -1, bottom = -1;
        for (var y = 0; y < DrawSide; y++)
        {
            for (var x = 0; x < DrawSide; x++)
            {
                if (drawn.GetPixel(x, y).Alpha < 128)
                    continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }

        var mask = new bool[Side * Side];
        if (right < 0)
            return mask;
        float w = right - left + 1, h = bottom - top + 1;
        var scale = Side / MathF.Max(w, h);
        var offX = (Side - (w * scale)) / 2;
        var offY = (Side - (h * scale)) / 2;
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var sx = left + (int)((x + 0.5f - offX) / scale);
                var sy = top + (int)((y + 0.5f - offY) / scale);
                mask[(y * Side) + x] = sx >= left && sx <= right && sy >= top && sy <= bottom && drawn.GetPixel(sx, sy).Alpha >= 128;
            }
        }

        return mask;
    }

    /// <summary>How alike two silhouettes are, from 0 (nothing shared) to 1 (the same).</summary>
    public static float Likeness(bool[] a, bool[] b)
    {
        int both = 0, either = 0;
        for (var i = 0; i < a.Length; i++)
        {
            if (a[i] && b[i])
                both++;
            if (a[i] || b[i])
                either++;
        }

        return either == 0 ? 1f : both / (float)either;
    }

    /// <summary>The two most alike silhouettes of a set of icons, and their likeness.</summary>
    public static (string A, string B, float Likeness) MostAlike(IReadOnlyList<string> icons)
    {
        var masks = new bool[icons.Count][];
        for (var i = 0; i < icons.Count; i++)
            masks[i] = Of(icons[i]);
        var best = (string.Empty, string.Empty, 0f);
        for (var i = 0; i < icons.Count; i++)
        {
            for (var j = i + 1; j < icons.Count; j++)
            {
                var l = Likeness(masks[i], masks[j]);
                if (l > best.Item3)
                    best = (icons[i], icons[j], l);
            }
        }

        return best;
    }
}
