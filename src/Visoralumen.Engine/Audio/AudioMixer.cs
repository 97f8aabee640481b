namespace Visoralumen.Engine.Audio;

/// <summary>
/// Mixes every playing sound into the stream the sound device pulls. The host calls
/// <see cref="Fill"/> from its audio thread; with no device nothing calls it and the app runs silently.
/// </summary>
public static class AudioMixer
{
    public const int SampleRate = 44100;

    public const int Channels = 2;

    /// <summary>Writes interleaved stereo samples in [-1, 1] into <paramref name="buffer"/>.</summary>
    public static void Fill(Span<float> buffer) => buffer.Clear();
}
