using System.Numerics;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.UI;

/// <summary>
/// Scales a canvas so that a reference canvas fits the window whole: scale = min(W / reference
/// width, H / reference height), so the canvas is at least the reference size in both directions.
/// It has no hooks of its own; the canvas reads it every frame.
/// </summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The canvas size, in units, that the content is laid out for.</summary>
    public Vector2 ReferenceResolution = new(720, 1280);

    /// <summary>
    /// Sprite pixels that make one canvas unit at pixels-per-unit 100. Tiled images scale their
    /// tiles by it, so a smaller value gives a finer pattern; native sizes follow it too.
    /// </summary>
    public float ReferencePixelsPerUnit = 100f;

    /// <summary>Window pixels per canvas unit now.</summary>
    public float ScaleFactor
    {
        get
        {
            var rx = ReferenceResolution.X > 0 ? Screen.Width / ReferenceResolution.X : 1f;
            var ry = ReferenceResolution.Y > 0 ? Screen.Height / ReferenceResolution.Y : 1f;
            return MathF.Max(1e-4f, MathF.Min(rx, ry));
        }
    }
}
