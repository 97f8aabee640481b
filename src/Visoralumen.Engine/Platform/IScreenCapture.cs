namespace Visoralumen.Engine.Platform;

/// <summary>Reads back the last drawn frame.</summary>
public interface IScreenCapture
{
    /// <summary>Saves the last frame as PNG; returns false when there is none.</summary>
    bool SavePng(string path);
}
