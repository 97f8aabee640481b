namespace Visoralumen.Engine.Video;

/// <summary>
/// Decoded sound between the decoder's reading thread (one writer) and the audio thread (one
/// reader). The writer waits while the ring is full, which is what holds the decoder back
/// while a video is paused.
/// </summary>
internal sealed class AudioRing(int capacity)
{
    private readonly float[] ring = new float[capacity];
    private long written;
    private long read;

    public int Count => (int)(Volatile.Read(ref written) - Volatile.Read(ref read));

    /// <summary>Writer: adds every sample, waiting for room; false when cancelled first.</summary>
    public bool Write(ReadOnlySpan<float> samples, CancellationToken cancel)
    {
        while (samples.Length > 0)
        {
            var room = ring.Length - Count;
            if (room == 0)
            {
                if (cancel.WaitHandle.WaitOne(5))
                    return false;
                continue;
            }

            var n = Math.Min(room, samples.Length);
            var w = written;
            for (var k = 0; k < n; k++)
                ring[(int)((w + k) % ring.Length)] = samples[k];
            Volatile.Write(ref written, w + n);
            samples = samples[n..];
        }

        return true;
    }

    /// <summary>Reader: takes what is there, up to the span's length.</summary>
    public int Read(Span<float> into)
    {
        var r = read;
        var n = (int)Math.Min(into.Length, Volatile.Read(ref written) - r);
        for (var k = 0; k < n; k++)
            into[k] = ring[(int)((r + k) % ring.Length)];
        Volatile.Write(ref read, r + n);
        return n;
    }
}
