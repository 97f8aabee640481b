/*
 * Builds outlines from simple parts and paints them in black. Circle, Oval, Polygon and Stroke
 * return a new path that the caller owns, Union merges such paths and disposes them, and Fill fits
 * a path to a square by transforming a copy.
 */
using SkiaSharp;

namespace Visoralumen.Content.Pictures.Vision;

/// <summary>Draws a black silhouette scaled so its longer side spans the whole square, centred.</summary>
internal static class Silhouette
{
    public static void Fill(SKCanvas c, SKPath path, int side)
    {
        var b = path.TightBounds;
        // Dividing by the longer side keeps the proportions: a 100 by 50 path with side 200 is
        // scaled by 2 and covers y 50 to 150.
        var scale = side / MathF.Max(b.Width, b.Height);
        using var fitted = new SKPath(path);
        // The centre must reach the origin before the scaling, or the scale would shift the path
        // too.
        var m = SKMatrix.CreateTranslation(-b.MidX, -b.MidY)
            .PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation(side / 2f, side / 2f));
        fitted.Transform(in m);
        using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        c.DrawPath(fitted, paint);
    }

    /// <summary>The union of several shapes.</summary>
    public static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath();
        foreach (var p in parts)
        {
            using var next = result.Op(p, SKPathOp.Union);
            // Op gives null when it fails, and result then stays as it was. Otherwise result takes
            // a copy, because next is disposed when this pass ends.
            if (next is not null)
            {
                result.Dispose();
                result = new SKPath(next);
            }

            p.Dispose();
        }

        return result;
    }

    public static SKPath Circle(float x, float y, float r)
    {
        using var p = new SKPathBuilder();
        p.AddCircle(x, y, r);
        return p.Detach();
    }

    public static SKPath Oval(float left, float top, float right, float bottom)
    {
        using var p = new SKPathBuilder();
        p.AddOval(new SKRect(left, top, right, bottom));
        return p.Detach();
    }

    /// <summary>
    /// Takes x, y pairs, so the length must be even and at least 2.
    /// </summary>
    public static SKPath Polygon(params float[] xy)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
            p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p.Detach();
    }

    /// <summary>A thick line with round ends, as a fillable outline.</summary>
    public static SKPath Stroke(float width, params float[] xy)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
            builder.LineTo(xy[i], xy[i + 1]);
        using var line = builder.Detach();
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        // The outline reaches half the width past the points: width 10 from (0, 0) to (100, 0)
        // gives 110 by 10.
        return paint.GetFillPath(line);
    }
}
