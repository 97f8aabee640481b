namespace Visoralumen.Engine.Video;

/// <summary>How video players get their decoder, and the decoder programs' settings.</summary>
public static class VideoDecoders
{
    /// <summary>Makes the decoder of each player; tests and other platforms may replace it.</summary>
    public static Func<IVideoDecoder> Create { get; set; } = static () => new FfmpegDecoder();

    /// <summary>The decoder program, a name looked up on PATH or a full path.</summary>
    public static string FfmpegPath { get; set; } = "ffmpeg";

    /// <summary>The program that looks into a video before it is decoded.</summary>
    public static string FfprobePath { get; set; } = "ffprobe";

    /// <summary>
    /// A PEM file whose certificates are trusted as further roots for HTTPS videos (the local
    /// server's certificate), beside the system's roots; null trusts the system's roots only.
    /// </summary>
    public static string? TrustedRootsPath { get; set; }

    /// <summary>Frames larger than this box are scaled down into it, keeping their shape.</summary>
    public static int MaxWidth { get; set; } = 1280;

    public static int MaxHeight { get; set; } = 720;
}
