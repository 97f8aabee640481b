using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Input;

/// <summary>
/// Zooms a camera with the mouse wheel and, when <see cref="Pinch"/> is on, with two fingers.
/// <see cref="Zoom"/> is the orthographic size of an orthographic camera and the field of view
/// of a perspective one; it stays within <see cref="Minimum"/> and <see cref="Maximum"/>. Life
/// cycle: each update it reads the wheel and the fingers, changes <see cref="Zoom"/> and writes it
/// to the camera; code may set <see cref="Zoom"/> at any time, and it is applied the same way.
/// </summary>
public sealed class GesturesCameraZoom : Component
{
    /// <summary>The camera zoomed; null uses the camera on this object.</summary>
    public Camera? Camera;

    public float Zoom = 5f;

    public float Minimum = 1f;

    public float Maximum = 10f;

    /// <summary>Share of the zoom one wheel step takes away (wheel away from the user zooms in).</summary>
    public float WheelStep = 0.1f;

    /// <summary>Two fingers spreading apart zoom in by the same factor as they spread.</summary>
    public bool Pinch = true;

    protected override void OnUpdate()
    {
        var zoom = Zoom;
        var wheel = Pointer.Wheel;
        if (wheel != 0)
            zoom *= MathF.Pow(1f - Math.Clamp(WheelStep, 0f, 0.9f), wheel);
        if (Pinch)
            zoom /= Gestures.PinchRatio;
        var low = MathF.Min(Minimum, Maximum);
        var high = MathF.Max(Minimum, Maximum);
        Zoom = Math.Clamp(zoom, low, high);
        var camera = Camera ?? GetComponent<Camera>();
        if (camera is null)
            return;
        if (camera.Orthographic)
            camera.OrthographicSize = Zoom;
        else
            camera.FieldOfView = Zoom;
    }
}
