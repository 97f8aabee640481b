/*
 * Turns a sprite into textured quads on the camera's draw list. Draw sets the state first, then
 * takes the rectangle from LocalRect and emits it whole, in nine slices or as tiles. Every piece
 * passes through Emit, which applies the flips and moves the corners into world space. WorldBounds
 * uses the same LocalRect, so the box used for culling follows the drawn size.
 */
using System.Numerics;
using Visoralumen.Engine.Mathematics;

namespace Visoralumen.Engine.Rendering;

/// <summary>
/// Draws a sprite as a flat picture in the object's xy plane, facing −z, tinted by
/// <see cref="Color"/>. Always blended and sorted: by <see cref="Renderer.SortingOrder"/>, then
/// far to near. A material, when set, adds its colour; the texture is the sprite's.
/// </summary>
public sealed class SpriteRenderer : Renderer, Tweening.IColored
{
    public Sprite? Sprite;

    public Color Color = Color.White;

    /// <summary>
    /// Passes through to the field, since a field cannot implement an interface property.
    /// </summary>
    Color Tweening.IColored.Color
    {
        get => Color;
        set => Color = value;
    }

    /// <summary>
    /// Mirrors the picture within its rectangle, not around the pivot, so the bounds stay the same.
    /// </summary>
    public bool FlipX;

    public bool FlipY;

    public SpriteDrawMode DrawMode;

    /// <summary>Size in world units for sliced and tiled drawing.</summary>
    public Vector2 Size = Vector2.One;

    public override bool IsTransparent => true;

    /// <summary>The rectangle drawn, in local units.</summary>
    public Rect LocalRect
    {
        get
        {
            if (Sprite is null)
                return default;
            // A sprite of 200 × 100 pixels at 100 per unit is 2 × 1 units; with its pivot in the
            // middle the rectangle starts at (−1, −0.5).
            var size = DrawMode == SpriteDrawMode.Simple ? Sprite.Size / Sprite.PixelsPerUnit : Size;
            return new Rect(-Sprite.Pivot.X * size.X, -Sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override Bounds WorldBounds
    {
        get
        {
            var r = LocalRect;
            return new Bounds(new Vector3(r.Center, 0), new Vector3(r.Width * 0.5f, r.Height * 0.5f, 0)).Transformed(Transform.LocalToWorld);
        }
    }

    public override void Draw(RenderContext context)
    {
        var sprite = Sprite;
        if (sprite is null)
            return;
        var tint = SharedMaterial is null ? Color : Color * SharedMaterial.Color;
        // Fully clear sprites leave before the draw state is touched.
        if (tint.A <= 0)
            return;
        context.SetState(sprite.Texture, true, SharedMaterial?.Blend ?? BlendMode.Alpha);
        var m = Transform.LocalToWorld;
        var rect = LocalRect;
        var uv = sprite.UvRect;
        var color = tint.ToPremultipliedRgba();
        switch (DrawMode)
        {
            // A sliced sprite without borders fails this test and falls to the default: one quad
            // stretched over Size.
            case SpriteDrawMode.Sliced when sprite.HasBorder:
                DrawSliced(context.List, m, rect, sprite, color);
                break;
            case SpriteDrawMode.Tiled:
                DrawTiled(context.List, m, rect, sprite, color);
                break;
            default:
                // Local y grows upwards but texture v grows downwards, so the lower edge takes
                // uv.YMax.
                Emit(context.List, m, rect.X, rect.Y, rect.XMax, rect.YMax, uv.X, uv.YMax, uv.XMax, uv.Y, color);
                break;
        }
    }

    /// <summary>A local rectangle with its texture corners: (u0, v0) at its lower-left, (u1, v1) at its upper-right.</summary>
    private void Emit(DrawList list, in Matrix4x4 m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, uint color)
    {
        // Skips pieces without area, such as the column of a zero-width border.
        if (x1 <= x0 || y1 <= y0)
            return;
        // Flips mirror each piece about the middle of the whole rectangle, so slices and tiles
        // change places as well. In a rectangle from 0 to 3, a piece from 0 to 1 moves to 2 to 3,
        // and its u ends swap.
        var r = LocalRect;
        if (FlipX)
        {
            (x0, x1) = (r.X + r.XMax - x1, r.X + r.XMax - x0);
            (u0, u1) = (u1, u0);
        }

        if (FlipY)
        {
            (y0, y1) = (r.Y + r.YMax - y1, r.Y + r.YMax - y0);
            (v0, v1) = (v1, v0);
        }

        list.AddQuad(
            Vector3.Transform(new Vector3(x0, y0, 0), m),
            Vector3.Transform(new Vector3(x0, y1, 0), m),
            Vector3.Transform(new Vector3(x1, y1, 0), m),
            Vector3.Transform(new Vector3(x1, y0, 0), m),
            new Vector2(u0, v0),
            new Vector2(u0, v1),
            new Vector2(u1, v1),
            new Vector2(u1, v0),
            color);
    }

    private void DrawSliced(DrawList list, in Matrix4x4 m, Rect rect, Sprite sprite, uint color)
    {
        var ppu = sprite.PixelsPerUnit;
        var b = sprite.Border;
        float left = b.X / ppu, bottom = b.Y / ppu, right = b.Z / ppu, top = b.W / ppu;

        // Borders wider than the rectangle shrink together so the corners still meet.
        var kx = left + right > rect.Width && left + right > 0 ? rect.Width / (left + right) : 1f;
        // Borders of 1 and 1 on a height of 1 give 0.5 each; the middle row then has no height and
        // Emit drops it.
        var ky = bottom + top > rect.Height && bottom + top > 0 ? rect.Height / (bottom + top) : 1f;
        // Only the drawn borders shrink. The texture cuts below keep their full width, so corners
        // are squeezed rather than cropped.
        left *= kx;
        right *= kx;
        bottom *= ky;
        top *= ky;

        var uv = sprite.UvRect;
        var tw = sprite.Texture.Width;
        var th = sprite.Texture.Height;
        // Four cuts each way bound three columns and three rows. The texture cuts pair with them
        // by index, and vs runs from the bottom of the region to its top to match ys.
        Span<float> xs = [rect.X, rect.X + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + bottom, rect.YMax - top, rect.YMax];
        Span<float> us = [uv.X, uv.X + (b.X / tw), uv.XMax - (b.Z / tw), uv.XMax];
        Span<float> vs = [uv.YMax, uv.YMax - (b.Y / th), uv.Y + (b.W / th), uv.Y];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
                Emit(list, m, xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j], us[i + 1], vs[j + 1], color);
        }
    }

    private void DrawTiled(DrawList list, in Matrix4x4 m, Rect rect, Sprite sprite, uint color)
    {
        var tile = sprite.Size / sprite.PixelsPerUnit;
        // A tile without size would make the divisions below meaningless.
        if (tile.X <= 0 || tile.Y <= 0)
            return;
        var uv = sprite.UvRect;

        // Caps the quads so a tiny sprite over a huge size cannot flood the frame.
        var nx = Math.Min((int)MathF.Ceiling(rect.Width / tile.X), 256);
        // A negative or zero size gives a count of zero or less, so nothing is drawn; past 256
        // tiles the rest of the rectangle stays bare.
        var ny = Math.Min((int)MathF.Ceiling(rect.Height / tile.Y), 256);
        for (var j = 0; j < ny; j++)
        {
            var y0 = rect.Y + (j * tile.Y);
            var y1 = MathF.Min(y0 + tile.Y, rect.YMax);
            var fy = (y1 - y0) / tile.Y;
            for (var i = 0; i < nx; i++)
            {
                var x0 = rect.X + (i * tile.X);
                var x1 = MathF.Min(x0 + tile.X, rect.XMax);
                // The share of the tile that fits. With tiles 1 wide over 2.5 units, the third
                // runs from 2 to 2.5 and fx is 0.5, so it shows the left half of the picture at
                // its normal scale.
                var fx = (x1 - x0) / tile.X;
                // A tile cut in height keeps the lower part of the picture, because v starts at
                // the region's bottom edge.
                Emit(list, m, x0, y0, x1, y1, uv.X, uv.YMax, uv.X + (uv.Width * fx), uv.YMax - (uv.Height * fy), color);
            }
        }
    }
}
