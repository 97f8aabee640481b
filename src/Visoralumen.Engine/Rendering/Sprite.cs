using System.Numerics;
using Visoralumen.Engine.Mathematics;

namespace Visoralumen.Engine.Rendering;

/// <summary>
/// A region of a texture with a pivot, a density and optional slice borders (in pixels: left,
/// bottom, right, top) for pictures that stretch without distorting their corners.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect? region = null, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Name { get; set; } = string.Empty;

    public Texture Texture { get; }

    /// <summary>Pixel rectangle in the texture, top-left origin.</summary>
    public Rect Region { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public Vector4 Border { get; }

    public Vector2 Size => Region.Size;

    /// <summary>The region in texture coordinates (0 to 1), top-left origin.</summary>
    public Rect UvRect => new(Region.X / Texture.Width, Region.Y / Texture.Height, Region.Width / Texture.Width, Region.Height / Texture.Height);

    public bool HasBorder => Border != Vector4.Zero;

    public override string ToString() => $"Sprite {Name}";
}
