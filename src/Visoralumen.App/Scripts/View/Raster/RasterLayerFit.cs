using System.Numerics;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.Scripts.View.Raster;

/// <summary>
/// Keeps the raster layer's rectangle (a set size, centred on its canvas) at least as large as the
/// canvas, rounded up to a whole number of <see cref="Step"/> units. The scroll returns to its start
/// after three layer sizes; with every picture's tile dividing three steps at every grain, that
/// return lands on a whole number of pattern periods and shows no jump. Life cycle: each late
/// update it compares the canvas rectangle with the last one it fitted and resizes when it changed.
/// </summary>
public sealed class RasterLayerFit : Component
{
    /// <summary>Canvas units the layer size is a multiple of.</summary>
    public float Step = 480f;

    /// <summary>The rectangle fitted; its parent is the canvas.</summary>
    public RectTransform? Layer;

    private Vector2 fitted = new(-1, -1);

    /// <summary>The layer size for a canvas of the given size.</summary>
    public static Vector2 SizeFor(Vector2 canvas, float step) =>
        step <= 0 ? canvas : new Vector2(MathF.Ceiling((canvas.X / step) - 1e-4f) * step, MathF.Ceiling((canvas.Y / step) - 1e-4f) * step);

    public void Fit()
    {
        if (Layer?.Parent is not RectTransform canvas)
            return;
        var size = canvas.Rect.Size;
        if (size == fitted)
            return;
        fitted = size;
        Layer.AnchorMin = new Vector2(0.5f, 0.5f);
        Layer.AnchorMax = new Vector2(0.5f, 0.5f);
        Layer.AnchoredPosition = Vector2.Zero;
        Layer.SizeDelta = SizeFor(size, Step);
    }

    protected override void OnCreate() => Fit();

    protected override void OnEnable() => Fit();

    protected override void OnLateUpdate() => Fit();
}
