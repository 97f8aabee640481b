namespace Visoralumen.Engine.Rendering;

/// <summary>
/// Something that draws a layer of the frame: a camera's view of the world or a canvas.
/// Passes draw in order of <see cref="Bucket"/> (0: canvases behind the world, 1: cameras,
/// 2: canvases in front), then of <see cref="Order"/>, then of registration.
/// </summary>
public interface IDrawPass
{
    int Bucket { get; }

    float Order { get; }

    /// <summary>False for passes whose object is switched off.</summary>
    bool IsDrawn { get; }

    void Draw(DrawList list);
}
