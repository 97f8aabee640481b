namespace Visoralumen.Engine.Audio;

/// <summary>
/// Samples that arrive already decoded at the mixer's rate (the sound of a playing video). The
/// audio thread calls <see cref="Mix"/> once a fill, without the mixer's lock; it must not block
/// or allocate.
/// </summary>
internal interface IMixerFeed
{
    /// <summary>Adds up to <paramref name="frames"/> stereo frames into the interleaved buffer.</summary>
    void Mix(Span<float> buffer, int frames, float listenerVolume);
}
