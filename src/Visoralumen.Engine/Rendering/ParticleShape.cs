namespace Visoralumen.Engine.Rendering;

/// <summary>Where new particles start and which way they fly, in the emitter's space.</summary>
public enum ParticleShape
{
    /// <summary>Inside a ball of the shape radius, flying outwards.</summary>
    Sphere,

    /// <summary>On a disc of the shape radius across +z, flying along +z within the shape angle.</summary>
    Cone,

    /// <summary>Inside a box of the shape size, flying along +z.</summary>
    Box,
}
