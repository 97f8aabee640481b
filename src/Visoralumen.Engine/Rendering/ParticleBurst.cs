using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.Engine.Rendering;

/// <summary>A number of particles emitted at once when the play time reaches <see cref="Time"/>, once a cycle. Scene data keeps both.</summary>
public readonly record struct ParticleBurst([property: Saved] float Time, [property: Saved] int Count);
