namespace Visoralumen.Engine.Animation;

/// <summary>A value at a time on a <see cref="Curve"/>.</summary>
public readonly record struct CurveKey(float Time, float Value);
