using System.Numerics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Engine.Input;

/// <summary>
/// Gestures read from this frame's touches: the centre of all fingers now and a frame ago
/// (for one- and several-finger drags) and how much two fingers spread (for pinch zoom). A
/// finger's position a frame ago is its position less its movement this frame, so a finger that
/// lands or lifts does not make the centre jump. Screen pixels, origin lower-left.
/// </summary>
public static class Gestures
{
    /// <summary>The centre of the fingers on the screen; the pointer's position when there are none.</summary>
    public static Vector2 ScreenCentre => Centre(previous: false);

    /// <summary>The same fingers' centre a frame ago.</summary>
    public static Vector2 PreviousScreenCentre => Centre(previous: true);

    /// <summary>
    /// With exactly two fingers, their distance now over their distance a frame ago: above 1 when
    /// they spread apart, below 1 when they close. 1 otherwise.
    /// </summary>
    public static float PinchRatio
    {
        get
        {
            if (!TwoFingers(out var now, out var before) || before < 1e-3f)
                return 1f;
            return now / before;
        }
    }

    /// <summary>
    /// The world movement of the fingers' centre this frame, seen by <paramref name="camera"/> at
    /// <paramref name="screenDepth"/> world units in front of it. Moving a camera by minus this
    /// keeps the world under the fingers.
    /// </summary>
    public static Vector3 WorldDelta(Camera camera, float screenDepth) =>
        camera.ScreenToWorldPoint(new Vector3(ScreenCentre, screenDepth)) - camera.ScreenToWorldPoint(new Vector3(PreviousScreenCentre, screenDepth));

    private static Vector2 Centre(bool previous)
    {
        var touches = Pointer.Touches;
        if (touches.Count == 0)
            return previous ? Pointer.Position - Pointer.Delta : Pointer.Position;
        var sum = Vector2.Zero;
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            sum += previous ? t.Position - t.DeltaPosition : t.Position;
        }

        return sum / touches.Count;
    }

    private static bool TwoFingers(out float now, out float before)
    {
        now = before = 0;
        var touches = Pointer.Touches;
        if (touches.Count != 2)
            return false;
        var a = touches[0];
        var b = touches[1];
        now = Vector2.Distance(a.Position, b.Position);
        before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
        return true;
    }
}
