using System.Numerics;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Tweening;

/// <summary>Tweens of a rectangle's anchored position and size. The rectangle is the target.</summary>
public static class RectTransformTweens
{
    public static ValueTween<Vector2> AnchorMoveTo(this RectTransform r, Vector2 end, float duration) =>
        new(() => r.AnchoredPosition, v => r.AnchoredPosition = v, end, duration, TweenMath.Vector2, r);

    /// <summary>Tweens the size delta, which is the size when the anchors meet.</summary>
    public static ValueTween<Vector2> SizeTo(this RectTransform r, Vector2 end, float duration) =>
        new(() => r.SizeDelta, v => r.SizeDelta = v, end, duration, TweenMath.Vector2, r);

    public static PunchTween PunchAnchor(this RectTransform r, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new(
            () => new Vector3(r.AnchoredPosition, 0f),
            v => r.AnchoredPosition = new Vector2(v.X, v.Y),
            new Vector3(punch, 0f),
            duration,
            vibrato,
            elasticity,
            r);
}
