namespace Visoralumen.Engine.Video;

public enum VideoDecoderState
{
    /// <summary>Looking into the video and waiting for the first frame.</summary>
    Opening,

    /// <summary>Frames (and sound) are arriving.</summary>
    Ready,

    /// <summary>The decoder stopped with an error; see <see cref="IVideoDecoder.Error"/>.</summary>
    Failed,
}
