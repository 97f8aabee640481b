namespace Visoralumen.Engine.Physics2D;

/// <summary>
/// Surface settings of a 2D collider. A contact takes the square root of the two frictions'
/// product and the larger of the two bouncinesses.
/// </summary>
public sealed class PhysicsMaterial2D
{
    /// <summary>Resistance to sliding, 0 or more.</summary>
    public float Friction = 0.4f;

    /// <summary>Share of the approach speed kept after a bounce, 0 (none) to 1 (all).</summary>
    public float Bounciness;

    internal static readonly PhysicsMaterial2D Default = new();
}
