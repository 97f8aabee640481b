/*
 * Builds tweens of a transform's properties by pairing a getter and a setter with the matching
 * TweenMath blend. The tween constructor registers the new tween, so one call here is enough to
 * start it, and the start value is read when it first plays, not when it is built. The transform
 * goes in as target, which is how KillTweens finds these tweens.
 */
using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Tweening;

/// <summary>Tweens of a transform's position, rotation and scale. The transform is the target.</summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> MoveTo(this Transform t, Vector3 end, float duration) =>
        new(() => t.Position, v => t.Position = v, end, duration, TweenMath.Vector3, t);

    public static ValueTween<Vector3> LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        new(() => t.LocalPosition, v => t.LocalPosition = v, end, duration, TweenMath.Vector3, t);

    /// <summary>
    /// The setter takes X and Z from the position at that moment, so other code can move those axes
    /// meanwhile.
    /// </summary>
    public static ValueTween<float> MoveYTo(this Transform t, float y, float duration) =>
        new(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration, TweenMath.Float, t);

    /// <summary>Turns to world Euler angles; <see cref="RotateMode.FastBeyond360"/> runs through the angles as given.</summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? t.RotateTo(MathX.Euler(euler), duration)
            : new ValueTween<Vector3>(() => t.EulerAngles, v => t.EulerAngles = v, euler, duration, TweenMath.Vector3, t);

    /// <summary>
    /// Fast turns the angles into one orientation, so 360 about z shows no turn from 0.
    /// FastBeyond360 blends the angles as numbers: from 0 to 360 it stands at 180 at eased progress
    /// 0.5.
    /// </summary>
    public static Tween LocalRotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? t.LocalRotateTo(MathX.Euler(euler), duration)
            : new ValueTween<Vector3>(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, euler, duration, TweenMath.Vector3, t);

    /// <summary>
    /// The blend takes the shorter arc and holds its end values outside 0 to 1, so an overshooting
    /// ease does not swing past the end.
    /// </summary>
    public static ValueTween<Quaternion> RotateTo(this Transform t, Quaternion end, float duration) =>
        new(() => t.Rotation, v => t.Rotation = v, end, duration, TweenMath.Rotation, t);

    public static ValueTween<Quaternion> LocalRotateTo(this Transform t, Quaternion end, float duration) =>
        new(() => t.LocalRotation, v => t.LocalRotation = v, end, duration, TweenMath.Rotation, t);

    public static ValueTween<Vector3> ScaleTo(this Transform t, Vector3 end, float duration) =>
        new(() => t.LocalScale, v => t.LocalScale = v, end, duration, TweenMath.Vector3, t);

    public static ValueTween<Vector3> ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);

    public static ValueTween<float> ScaleXTo(this Transform t, float x, float duration) =>
        new(() => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, x, duration, TweenMath.Float, t);

    public static ValueTween<float> ScaleYTo(this Transform t, float y, float duration) =>
        new(() => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, y, duration, TweenMath.Float, t);

    /// <summary>
    /// The punch is added to the scale read at the start: from 1, a punch of 0.2 with vibrato 10
    /// reaches 1.19 at progress 0.05.
    /// </summary>
    public static PunchTween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity, t);

    /// <summary>Stops the tweens that have this transform as their target.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Tweens.Kill(t, complete);
}
