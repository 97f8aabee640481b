using System.Numerics;

namespace Visoralumen.Engine.Tweening;

/// <summary>
/// Kicks a vector by a punch and lets it swing back to where it was, the swings dying away.
/// Vibrato is the number of swings; elasticity (0 to 1) is how far it swings past the start.
/// It always ends exactly at the start value.
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3 punch;
    private readonly int vibrato;
    private readonly float elasticity;
    private Vector3 start;

    public PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity, object? target = null)
        : base(duration, target)
    {
        this.getter = getter;
        this.setter = setter;
        this.punch = punch;
        this.vibrato = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
        Ease = Ease.Linear;
    }

    /// <summary>The share of the punch applied at progress t; 0 at both ends.</summary>
    public static float Shape(float t, int vibrato, float elasticity)
    {
        if (t <= 0f || t >= 1f)
            return 0f;
        var s = MathF.Sin(MathF.PI * vibrato * t);
        if (s < 0f)
            s *= elasticity;
        return s * (1f - t);
    }

    protected override void CaptureStart() => start = getter();

    protected override void Apply(float eased, int increments, int loop) =>
        setter(eased >= 1f ? start : start + (punch * Shape(eased, vibrato, elasticity)));
}
