namespace Visoralumen.Engine.Audio;

/// <summary>
/// Draws short sounds into mono sample buffers at the mixer's rate. Every note has an attack
/// and an exponential release, so nothing starts or stops with a click. Noise comes from a
/// fixed seed: the same call always gives the same sound.
/// </summary>
public static class Synth
{
    public const int Rate = AudioMixer.SampleRate;

    public static float[] Buffer(float seconds) => new float[(int)MathF.Ceiling(seconds * Rate)];

    /// <summary>
    /// Adds a run of held notes, one after another: note i starts <paramref name="step"/> × i seconds in
    /// and lasts <paramref name="seconds"/>, each at its own steady pitch (arpeggios, little fanfares).
    /// </summary>
    public static void Run(float[] into, float step, float seconds, ReadOnlySpan<float> notes, Waveform wave, float level, float attack = 0.005f, float decay = 4f)
    {
        for (var i = 0; i < notes.Length; i++)
            Note(into, i * step, seconds, notes[i], notes[i], wave, level, attack, decay);
    }

    /// <summary>
    /// Adds a note: the pitch glides from <paramref name="fromHz"/> to <paramref name="toHz"/>, the
    /// level rises over <paramref name="attack"/> seconds and then decays to silence at the end.
    /// </summary>
    public static void Note(float[] into, float at, float seconds, float fromHz, float toHz, Waveform wave, float level, float attack = 0.005f, float decay = 4f)
    {
        var start = (int)(at * Rate);
        var count = Math.Min((int)(seconds * Rate), into.Length - start);
        var phase = 0.0;
        var noise = new NoiseSource(0x9E3779B9u ^ (uint)(fromHz * 1000) ^ (uint)start);
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Rate;
            var k = (float)i / count;
            var hz = fromHz * MathF.Pow(toHz / fromHz, k);
            phase += hz / Rate;
            var p = (float)(phase - Math.Floor(phase));
            var sample = wave switch
            {
                Waveform.Sine => MathF.Sin(p * MathF.Tau),
                Waveform.Triangle => 1f - (4f * MathF.Abs(p - 0.5f)),
                Waveform.SoftSquare => (MathF.Sin(p * MathF.Tau) + (MathF.Sin(3f * p * MathF.Tau) / 3f) + (MathF.Sin(5f * p * MathF.Tau) / 5f)) * 0.8f,
                Waveform.Bell => (MathF.Sin(p * MathF.Tau) * 0.8f) + (MathF.Sin((float)(phase * 2.76 % 1.0) * MathF.Tau) * 0.2f * MathF.Exp(-t * 8f)),
                _ => Smooth(ref low, noise.Next(), hz / Rate),
            };
            into[start + i] += sample * level * Envelope(t, seconds, attack, decay);
        }
    }

    /// <summary>Rise over the attack, exponential decay, and a short fade into the end.</summary>
    public static float Envelope(float t, float seconds, float attack, float decay)
    {
        var rise = attack <= 0f ? 1f : Math.Min(1f, t / attack);
        var fall = MathF.Exp(-decay * Math.Max(0f, t - attack));
        var tail = Math.Clamp((seconds - t) / 0.01f, 0f, 1f);
        return rise * fall * tail;
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        var max = 0f;
        foreach (var s in samples)
            max = Math.Max(max, MathF.Abs(s));
        if (max > 0f)
        {
            var k = peak / max;
            for (var i = 0; i < samples.Length; i++)
                samples[i] *= k;
        }

        return samples;
    }

    public static AudioClip ToClip(float[] mono, string name) => AudioClip.FromSamples(mono, 1, Rate, name);

    // A one-pole low-pass: for noise, "hz" sets how bright it is.
    private static float Smooth(ref float state, float input, float cutoff)
    {
        var a = Math.Clamp(cutoff * MathF.Tau, 0.001f, 1f);
        state += a * (input - state);
        return state * MathF.Min(4f, 1f / MathF.Sqrt(a));
    }

    private struct NoiseSource(uint seed)
    {
        private uint state = seed == 0 ? 1u : seed;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state / (float)uint.MaxValue * 2f) - 1f;
        }
    }
}
