using Microsoft.Xna.Framework.Audio;
using Visoralumen.Engine;
using Visoralumen.Engine.Audio;

namespace Visoralumen.Desktop.Audio;

/// <summary>
/// Streams the engine's mix to the sound card as 16-bit stereo at 44.1 kHz, a few short buffers
/// ahead. With no sound device the host keeps running silently.
/// </summary>
internal sealed class SoundDevice : IDisposable
{
    private const int FramesPerBuffer = 1024;
    private const int BuffersAhead = 3;

    private readonly DynamicSoundEffectInstance instance;
    private readonly float[] mix = new float[FramesPerBuffer * AudioMixer.Channels];
    private readonly byte[] pcm = new byte[FramesPerBuffer * AudioMixer.Channels * 2];

    private SoundDevice(DynamicSoundEffectInstance instance)
    {
        this.instance = instance;
        instance.BufferNeeded += OnBufferNeeded;
        Feed();
        instance.Play();
    }

    /// <summary>Opens the device, or returns null (and says so once) when there is none.</summary>
    public static SoundDevice? TryOpen()
    {
        try
        {
            return new SoundDevice(new DynamicSoundEffectInstance(AudioMixer.SampleRate, AudioChannels.Stereo));
        }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            Log.Info("No sound device; running without sound.");
            return null;
        }
    }

    /// <summary>Converts samples in [-1, 1] to little-endian 16-bit.</summary>
    public static void ToPcm16(ReadOnlySpan<float> samples, Span<byte> target)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var s = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            target[i * 2] = (byte)s;
            target[(i * 2) + 1] = (byte)(s >> 8);
        }
    }

    public void Dispose()
    {
        instance.BufferNeeded -= OnBufferNeeded;
        instance.Dispose();
    }

    private void OnBufferNeeded(object? sender, EventArgs e) => Feed();

    private void Feed()
    {
        while (instance.PendingBufferCount < BuffersAhead)
        {
            AudioMixer.Fill(mix);
            ToPcm16(mix, pcm);
            instance.SubmitBuffer(pcm);
        }
    }
}
