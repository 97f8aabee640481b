using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Engine.UI;

/// <summary>
/// A whole texture (a downloaded picture, a video frame) in its rectangle, tinted by its colour.
/// Life cycle: like every graphic it writes its quad each time its canvas draws.
/// </summary>
public sealed class RawImage : Graphic
{
    internal override bool DrawsWithinRect => true;

    public Texture? Texture;

    /// <summary>
    /// The part of the texture shown, as fractions of it with the origin at its lower-left corner
    /// (y up). Values beyond 0 to 1 repeat the texture when its <see cref="Texture.Repeat"/> is on.
    /// </summary>
    public Rect UvRect = new(0, 0, 1, 1);

    protected internal override void Populate(UIDrawContext context, Rect rect)
    {
        context.UseTexture(Texture);

        // Textures store their top row first, so the y-up rectangle is flipped into texture space.
        var uv = Texture is null ? new Rect(0, 0, 1, 1) : new Rect(UvRect.X, 1 - UvRect.YMax, UvRect.Width, UvRect.Height);
        context.Rect(rect, uv, context.Pack(Color));
    }
}
