namespace Visoralumen.Engine.Video;

/// <summary>What the decoder found in a video: the size of the frames it delivers, their rate and the length.</summary>
public readonly record struct VideoInfo(int Width, int Height, double FrameRate, double Duration, bool HasAudio);
