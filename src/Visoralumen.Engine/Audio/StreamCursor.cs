using NLayer;

namespace Visoralumen.Engine.Audio;

/// <summary>
/// One playing copy of a streamed clip. The stream pump decodes ahead into a ring of about two
/// seconds; the audio thread reads from it. One writer and one reader, so no lock is needed.
/// </summary>
internal sealed class StreamCursor
{
    private readonly float[] ring;
    private readonly MpegFile file;
    private long written;
    private long read;
    private volatile bool loop;
    private volatile bool closed;
    private volatile bool finished;

    public StreamCursor(string path, bool loop, float startSeconds)
    {
        file = new MpegFile(path);
        Channels = file.Channels;
        this.loop = loop;
        ring = new float[file.SampleRate * Channels * 2];
        if (startSeconds > 0)
            file.Time = TimeSpan.FromSeconds(startSeconds);
        StreamPump.Add(this);
    }

    public int Channels { get; }

    public bool Loop
    {
        set => loop = value;
    }

    public bool Closed => closed;

    /// <summary>True when the file ended and every decoded sample was read.</summary>
    public bool Drained => finished && Volatile.Read(ref written) == read;

    /// <summary>Audio thread: takes one frame; false when nothing is ready.</summary>
    public bool TryRead(out float left, out float right)
    {
        var available = Volatile.Read(ref written) - read;
        if (available < Channels)
        {
            left = right = 0f;
            return false;
        }

        var i = (int)(read % ring.Length);
        left = ring[i];
        right = Channels > 1 ? ring[(i + 1) % ring.Length] : left;
        Volatile.Write(ref read, read + Channels);
        return true;
    }

    public void Close() => closed = true;

    /// <summary>Pump thread: decodes while there is room; returns false once the cursor can go.</summary>
    internal bool Pump(float[] scratch)
    {
        if (closed)
        {
            file.Dispose();
            return false;
        }

        while (!finished)
        {
            var room = ring.Length - (int)(written - Volatile.Read(ref read));
            var want = Math.Min(room, scratch.Length) / Channels * Channels;
            if (want < Channels * 256)
                break;
            var n = file.ReadSamples(scratch, 0, want);
            if (n <= 0)
            {
                if (loop)
                {
                    file.Position = 0;
                    continue;
                }

                finished = true;
                break;
            }

            for (var k = 0; k < n; k++)
                ring[(int)((written + k) % ring.Length)] = scratch[k];
            Volatile.Write(ref written, written + n);
        }

        return true;
    }
}
