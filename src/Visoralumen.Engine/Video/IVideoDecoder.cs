namespace Visoralumen.Engine.Video;

/// <summary>
/// Decodes one video on background threads: RGBA frames with their times, and stereo sound at
/// the mixer's rate. Life cycle: <see cref="Start"/> once, then frames and sound are taken while
/// <see cref="State"/> is <see cref="VideoDecoderState.Ready"/>; decoding runs only a little ahead
/// of what was taken, so not taking pauses it. <see cref="IDisposable.Dispose"/> ends it at once.
/// </summary>
public interface IVideoDecoder : IDisposable
{
    VideoDecoderState State { get; }

    /// <summary>Why decoding failed, for the user; null while it has not.</summary>
    string? Error { get; }

    /// <summary>Valid once <see cref="State"/> has left <see cref="VideoDecoderState.Opening"/>.</summary>
    VideoInfo Info { get; }

    /// <summary>Whether decoding starts again from the start at the end; may change while playing.</summary>
    bool Loop { get; set; }

    /// <summary>True once every frame and sample has been decoded and taken (never while looping).</summary>
    bool Ended { get; }

    /// <summary>Begins decoding the source from its start.</summary>
    void Start(VideoSource source);

    /// <summary>
    /// Copies the latest frame whose time is at most <paramref name="time"/> into <paramref name="rgba"/>
    /// (Width * Height * 4 bytes, top row first), dropping older frames. Times run on across loops.
    /// </summary>
    bool TryTakeFrame(double time, byte[] rgba, out double frameTime);

    /// <summary>Audio thread: takes up to <paramref name="into"/>.Length interleaved stereo samples; returns how many.</summary>
    int ReadAudio(Span<float> into);

    /// <summary>True when no more sound will come (the video has none, or it all was taken).</summary>
    bool AudioDrained { get; }
}
