/*
 * Exercises audio playback, clip decoding and the built-in sounds without a sound device. The
 * playback tests put sources on scene objects and call AudioMixer.Fill by hand, which both returns
 * interleaved stereo and moves playback on, so the order of the fills matters. Clips of one
 * constant value make the expected output plain arithmetic, while decoded tones are judged by
 * counting zero crossings. The listener's volume is static and carries over from one fill to the
 * next within a test.
 */
using System.Runtime.CompilerServices;
using Visoralumen.Engine;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tests.Engine.Audio;

public sealed class AudioTests : EngineTest
{
    [Fact]
    public void MixerSumsSourcesAndAppliesListenerVolume()
    {
        var a = Source(Constant(0.25f, 44100));
        var b = Source(Constant(0.125f, 44100));
        a.Play();
        b.Play();
        var buffer = new float[1024];

        AudioMixer.Fill(buffer);
        Assert.All(buffer, s => Assert.Equal(0.375f, s));

        AudioListener.Volume = 0.5f;
        AudioMixer.Fill(buffer);
        Assert.All(buffer, s => Assert.Equal(0.1875f, s));

        // Only b is heard now: 0.125 × 0.5 for the source × 0.5 for the listener gives 0.03125.
        a.Mute = true;
        b.Volume = 0.5f;
        EngineHost.Step();
        AudioMixer.Fill(buffer);
        Assert.All(buffer, s => Assert.Equal(0.03125f, s));

        // A volume above 1 is held at 1.
        AudioListener.Volume = 2f;
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void LoudSumsAreRoundedOffBelowFullScale()
    {
        // Four times 0.5 sums to 2, twice full scale, yet the output must stay loud without
        // passing 1.
        for (var i = 0; i < 4; i++)
            Source(Constant(0.5f, 44100)).Play();
        var buffer = new float[256];
        AudioMixer.Fill(buffer);
        Assert.All(buffer, s => Assert.InRange(s, 0.95f, 1f));
    }

    [Fact]
    public void ClipsEndLoopPauseAndPlayOneShots()
    {
        // 1000 mono frames become 2000 interleaved values, so index 1998 belongs to the last frame
        // and index 2000 to the first one after the end.
        var once = Source(Constant(0.5f, 1000));
        once.Play();
        var buffer = new float[4096];
        AudioMixer.Fill(buffer);
        Assert.Equal(0.5f, buffer[1998]);
        Assert.Equal(0f, buffer[2000]);
        Assert.False(once.IsPlaying);

        // The buffer holds 2048 frames, so the 1000-frame clip wraps twice, and a gap at either
        // seam would show as a value other than 0.5.
        once.Loop = true;
        once.Play();
        AudioMixer.Fill(buffer);
        Assert.All(buffer, s => Assert.Equal(0.5f, s));
        Assert.True(once.IsPlaying);

        once.Pause();
        Assert.False(once.IsPlaying);
        AudioMixer.Fill(buffer);
        Assert.All(buffer, s => Assert.Equal(0f, s));
        once.Play();
        // The one-shot adds 0.25 × 0.5 to the loop's 0.5, giving 0.625. It lasts 100 frames, or
        // 200 values, so at index 400 the loop is alone again.
        once.PlayOneShot(Constant(0.25f, 100), 0.5f);
        AudioMixer.Fill(buffer);
        Assert.Equal(0.625f, buffer[0]);
        Assert.Equal(0.5f, buffer[400]);

        once.Owner.SetActive(false);
        AudioMixer.Fill(buffer);
        Assert.All(buffer, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void WithoutADeviceTheEngineKeepsPlaybackTimeMoving()
    {
        var source = Source(Constant(0.1f, 22050));
        source.PlayOnEnable = true;
        // The source was already enabled when PlayOnEnable was set, so it is switched off and on
        // to start it. The clip lasts 0.5 s: it still plays after 0.25 s and has ended after 0.55
        // s.
        source.Owner.SetActive(false);
        source.Owner.SetActive(true);
        EngineHost.StepSeconds(0.25f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.23f, 0.27f);
        EngineHost.StepSeconds(0.3f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Mp3DecodesAtTheMixRateWithItsPitch()
    {
        var clip = AudioClip.FromMp3(File.ReadAllBytes(Fixture("tone440.mp3")));
        Assert.Equal(44100, clip.Frequency);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 0.48f, 0.65f);
        // Leaves out the first 0.1 s and measures the next 0.3 s, so silence at either end of the
        // decoded file does not lower the count.
        var middle = clip.Samples.Slice(4410, 13230).ToArray();
        Assert.InRange(Pitch(middle, 1), 430f, 450f);
    }

    [Fact]
    public void StreamedMp3PlaysThroughTheMixer()
    {
        var clip = AudioClip.Stream(Fixture("tone440.mp3"));
        Assert.True(clip.IsStreamed);
        // The stream reports 22050 Hz where the full decode gives 44100, so the mixer has to
        // convert the rate for the pitch below to come out right.
        Assert.Equal(22050, clip.Frequency);
        Assert.InRange(clip.Length, 0.48f, 0.65f);

        var source = Source(clip);
        source.Play();
        // 17640 frames are 0.4 s of output. A second fill reaches 0.8 s, beyond the longest length
        // accepted above, so the source must have stopped.
        var buffer = new float[2 * 17640];
        AudioMixer.Fill(buffer);
        Assert.InRange(Pitch(buffer.AsSpan(2 * 4410).ToArray(), 2), 430f, 450f);
        Assert.InRange(source.Time, 0.39f, 0.41f);
        AudioMixer.Fill(buffer);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void WavRoundTripsAndOtherRatesAreResampled()
    {
        var stereo = new float[2 * 2205];
        for (var i = 0; i < 2205; i++)
        {
            stereo[i * 2] = MathF.Sin(i * 0.05f) * 0.5f;
            stereo[(i * 2) + 1] = -0.25f;
        }

        // 2205 frames at 22050 Hz last 0.1 s, which is 4410 frames at the mix rate.
        var clip = AudioClip.FromSamples(stereo, 2, 22050);
        Assert.Equal(4410, clip.Frames);
        Assert.Equal(0.1f, clip.Length, 4);

        var back = AudioClip.Decode(clip.ToWav());
        Assert.Equal(clip.Frames, back.Frames);
        Assert.Equal(2, back.Channels);
        for (var i = 0; i < clip.Samples.Length; i++)
            Assert.InRange(MathF.Abs(clip.Samples[i] - back.Samples[i]), 0f, 1e-4f);
        // The header is right but no usable chunk follows, which must be reported as bad data.
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("RIFF\0\0\0\0WAVEjunk"u8.ToArray()));
    }

    [Fact]
    public void BuiltInSoundsAreSoftCleanAndTellApart()
    {
        var features = new List<(string Name, float Length, float Pitch, float Loudness)>();
        foreach (var name in SoundBank.Names)
        {
            var clip = SoundBank.Get(name);
            var s = clip.Samples;
            var peak = 0f;
            var energy = 0.0;
            foreach (var v in s)
            {
                peak = MathF.Max(peak, MathF.Abs(v));
                energy += v * v;
            }

            Assert.InRange(peak, 0.2f, 0.55f);
            // A sound that stops far from zero is heard as a click, so the end is held to a
            // tighter limit than the start.
            Assert.True(MathF.Abs(s[^1]) < 0.01f, $"{name} ends with a click");
            Assert.True(MathF.Abs(s[0]) < 0.05f, $"{name} starts with a click");
            Assert.Equal(clip.Frames, AudioClip.FromWav(SoundBank.Wav(name)).Frames);
            features.Add((name, clip.Length, Pitch(s.ToArray(), 1), (float)Math.Sqrt(energy / s.Length)));
        }

        for (var i = 0; i < features.Count; i++)
        {
            for (var j = i + 1; j < features.Count; j++)
            {
                var (a, b) = (features[i], features[j]);
                // One clear difference is enough. Lengths of 0.10 s and 0.13 s give a ratio of 1.3
                // and pass whatever the pitch and loudness.
                var apart = Ratio(a.Length, b.Length) > 1.2f || Ratio(a.Pitch, b.Pitch) > 1.2f || Ratio(a.Loudness, b.Loudness) > 1.3f;
                Assert.True(apart, $"{a.Name} and {b.Name} sound alike");
            }
        }

        var right = features.Find(f => f.Name == SoundBank.RightName);
        var wrong = features.Find(f => f.Name == SoundBank.WrongName);
        Assert.True(right.Pitch > 2 * wrong.Pitch);
        Assert.True(SoundBank.Music.Length >= 8f);
        Assert.Same(SoundBank.Click, SoundBank.Get("click"));
    }

    /// <summary>
    /// The larger value goes on top, so the order of arguments does not matter. The floor avoids
    /// dividing by zero when a sound has no measurable pitch.
    /// </summary>
    private static float Ratio(float a, float b) => Math.Max(a, b) / Math.Max(1e-6f, Math.Min(a, b));

    /// <summary>
    /// The compiler fills in the path of this source file, so fixtures are read from beside the
    /// source and not from the build output.
    /// </summary>
    private static string Fixture(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "Fixtures", name);

    /// <summary>Frequency from upward zero crossings of the first channel.</summary>
    private static float Pitch(float[] interleaved, int channels)
    {
        var crossings = 0;
        var frames = interleaved.Length / channels;
        for (var i = 1; i < frames; i++)
        {
            if (interleaved[(i - 1) * channels] < 0f && interleaved[i * channels] >= 0f)
                crossings++;
        }

        // Crossings divided by the duration in seconds: 132 crossings in 13230 frames at 44100 Hz
        // give 440. The samples must therefore be at the mix rate.
        return crossings * (float)AudioMixer.SampleRate / frames;
    }

    /// <summary>
    /// Made at the mix rate, so the frame count is kept and no resampling alters the values.
    /// </summary>
    private static AudioClip Constant(float value, int frames)
    {
        var data = new float[frames];
        Array.Fill(data, value);
        return AudioClip.FromSamples(data, 1, AudioMixer.SampleRate);
    }

    private AudioSource Source(AudioClip clip)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
