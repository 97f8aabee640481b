namespace Visoralumen.Engine.Physics3D;

/// <summary>
/// Surface settings of a collider. A contact uses the friction and bounciness of both surfaces
/// as the solver combines them; a body made of several colliders uses the first one's material.
/// </summary>
public sealed class PhysicsMaterial
{
    /// <summary>Resistance to sliding, 0 or more.</summary>
    public float Friction = 0.6f;

    /// <summary>Share of the approach speed kept after a bounce, 0 (none) to 1 (all).</summary>
    public float Bounciness;

    internal static readonly PhysicsMaterial Default = new();
}
