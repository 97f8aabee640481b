using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Timing;

namespace Visoralumen.Engine.Rendering;

/// <summary>A value drawn uniformly between two bounds each time it is used; equal bounds give a constant. Scene data keeps both bounds.</summary>
public readonly record struct FloatRange([property: Saved] float Min, [property: Saved] float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick() => Min == Max ? Min : Rand.Range(Min, Max);
}
