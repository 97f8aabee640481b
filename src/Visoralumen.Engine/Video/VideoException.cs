namespace Visoralumen.Engine.Video;

/// <summary>A video that cannot be opened or played; the message is meant for the user.</summary>
public sealed class VideoException(string message) : Exception(message);
