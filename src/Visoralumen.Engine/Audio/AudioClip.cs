using NLayer;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Audio;

/// <summary>
/// A sound: interleaved float samples at the mixer's rate, mono or stereo, decoded at load from
/// WAV, MP3 or a synthesised buffer. A streamed clip keeps only its file name and is decoded
/// bit by bit while it plays, so long music does not sit in memory.
/// </summary>
public sealed class AudioClip : IAsset
{
    private readonly float[]? samples;

    private AudioClip(string name, float[]? samples, int channels, int frequency, long frames, string? streamPath)
    {
        Name = name;
        this.samples = samples;
        Channels = channels;
        Frequency = frequency;
        Frames = frames;
        StreamPath = streamPath;
    }

    public string Name { get; set; }

    public string? AssetKey { get; set; }

    /// <summary>1 or 2.</summary>
    public int Channels { get; }

    /// <summary>Sample frames a second: the mixer's rate, or the file's rate for a streamed clip.</summary>
    public int Frequency { get; }

    /// <summary>Length in sample frames.</summary>
    public long Frames { get; }

    public float Length => Frequency == 0 ? 0f : (float)((double)Frames / Frequency);

    public bool IsStreamed => StreamPath is not null;

    /// <summary>The decoded samples, interleaved; empty for a streamed clip.</summary>
    public ReadOnlySpan<float> Samples => samples;

    internal float[]? Data => samples;

    internal string? StreamPath { get; }

    /// <summary>Makes a clip of interleaved samples at any rate; more than two channels keep the first two.</summary>
    public static AudioClip FromSamples(float[] interleaved, int channels, int sampleRate, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        var data = interleaved;
        if (channels > 2)
        {
            var frames = interleaved.Length / channels;
            data = new float[frames * 2];
            for (var i = 0; i < frames; i++)
            {
                data[i * 2] = interleaved[i * channels];
                data[(i * 2) + 1] = interleaved[(i * channels) + 1];
            }

            channels = 2;
        }

        data = Resampler.ToMixRate(data, channels, sampleRate);
        return new AudioClip(name, data, channels, AudioMixer.SampleRate, data.Length / channels, null);
    }

    public static AudioClip FromWav(byte[] data, string name = "")
    {
        var (s, ch, rate) = WavCodec.Decode(data);
        return FromSamples(s, ch, rate, name);
    }

    public static AudioClip FromMp3(byte[] data, string name = "")
    {
        using var stream = new MemoryStream(data, writable: false);
        using var mpeg = new MpegFile(stream);
        var channels = mpeg.Channels;
        var rate = mpeg.SampleRate;
        var all = new List<float>();
        var chunk = new float[8192];
        int n;
        while ((n = mpeg.ReadSamples(chunk, 0, chunk.Length)) > 0)
            all.AddRange(chunk.AsSpan(0, n));
        if (channels <= 0 || rate <= 0 || all.Count == 0)
            throw new InvalidDataException("No MPEG audio found.");
        return FromSamples([.. all], channels, rate, name);
    }

    /// <summary>Decodes WAV or MP3 bytes, told apart by their header.</summary>
    public static AudioClip Decode(byte[] data, string name = "") =>
        WavCodec.IsWav(data) ? FromWav(data, name) : FromMp3(data, name);

    public static AudioClip Load(string path) => Decode(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    /// <summary>A clip that decodes the MP3 file while it plays. The file must stay in place.</summary>
    public static AudioClip Stream(string path)
    {
        using var mpeg = new MpegFile(path);
        if (mpeg.Channels <= 0 || mpeg.SampleRate <= 0)
            throw new InvalidDataException($"No MPEG audio in {path}.");
        var frames = mpeg.Length / sizeof(float) / mpeg.Channels;
        return new AudioClip(Path.GetFileNameWithoutExtension(path), null, Math.Min(2, mpeg.Channels), mpeg.SampleRate, frames, Path.GetFullPath(path));
    }

    /// <summary>The clip as a 16-bit WAV file.</summary>
    public byte[] ToWav()
    {
        if (samples is null)
            throw new InvalidOperationException("A streamed clip has no samples to save.");
        return WavCodec.Encode(samples, Channels, Frequency);
    }

    public override string ToString() => $"AudioClip \"{Name}\" ({Length:0.###} s)";
}
