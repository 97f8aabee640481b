/*
 * Walks the output frames and blends the two source frames around each position, channel by
 * channel.
 */
namespace Visoralumen.Engine.Audio;

/// <summary>Converts interleaved samples to the mixer's rate by linear interpolation.</summary>
internal static class Resampler
{
    public static float[] ToMixRate(float[] samples, int channels, int rate)
    {
        // The caller's own array comes back here, not a copy.
        if (rate == AudioMixer.SampleRate || samples.Length == 0)
            return samples;
        var frames = samples.Length / channels;
        var outFrames = (int)Math.Max(1, Math.Round((double)frames * AudioMixer.SampleRate / rate));
        var result = new float[outFrames * channels];
        // Source frames per output frame: at half the mixer's rate it is 0.5, so output frame 3
        // reads position 1.5.
        var step = (double)rate / AudioMixer.SampleRate;
        for (var i = 0; i < outFrames; i++)
        {
            var pos = i * step;
            var a = (int)pos;
            var frac = (float)(pos - a);
            // At the end both indices clamp to the last frame, which holds its value.
            var b = Math.Min(a + 1, frames - 1);
            a = Math.Min(a, frames - 1);
            for (var c = 0; c < channels; c++)
                result[(i * channels) + c] = (samples[(a * channels) + c] * (1f - frac)) + (samples[(b * channels) + c] * frac);
        }

        return result;
    }
}
