using Visoralumen.Engine.Audio;

namespace Visoralumen.Engine.Video;

/// <summary>
/// A playing video's sound in the mixer, and the video's clock: the clock counts the sample
/// frames the sound device has taken, so the picture follows the sound. While the decoder has
/// no sound ready the clock waits for it; a video without sound (or past its sound's end)
/// runs the clock on the device's pace alone.
/// </summary>
internal sealed class VideoSoundFeed(IVideoDecoder decoder) : IMixerFeed
{
    private readonly float[] scratch = new float[4096];
    private long playedFrames;
    private float gain = 1f;
    private volatile bool paused = true;

    public bool Paused
    {
        get => paused;
        set => paused = value;
    }

    public float Gain
    {
        get => Volatile.Read(ref gain);
        set => Volatile.Write(ref gain, value);
    }

    /// <summary>Seconds of the video played, running on across loops.</summary>
    public double Seconds => (double)Interlocked.Read(ref playedFrames) / AudioMixer.SampleRate;

    public void Mix(Span<float> buffer, int frames, float listenerVolume)
    {
        if (paused || decoder.State != VideoDecoderState.Ready)
            return;
        var g = Gain * listenerVolume;
        var done = 0;
        while (done < frames)
        {
            var want = Math.Min(frames - done, scratch.Length / AudioMixer.Channels);
            var got = decoder.ReadAudio(scratch.AsSpan(0, want * AudioMixer.Channels)) / AudioMixer.Channels;
            var offset = done * AudioMixer.Channels;
            for (var i = 0; i < got * AudioMixer.Channels; i++)
                buffer[offset + i] += scratch[i] * g;
            done += got;
            if (got < want)
            {
                // Out of sound: wait for the decoder, unless no more is coming.
                if (decoder.AudioDrained)
                    done = frames;
                break;
            }
        }

        Interlocked.Add(ref playedFrames, done);
    }
}
