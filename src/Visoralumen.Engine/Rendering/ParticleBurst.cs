namespace Visoralumen.Engine.Rendering;

/// <summary>A number of particles emitted at once when the play time reaches <see cref="Time"/>, once a cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
