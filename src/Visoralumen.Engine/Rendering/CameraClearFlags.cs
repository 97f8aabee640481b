namespace Visoralumen.Engine.Rendering;

/// <summary>What a camera clears in its viewport before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth: the camera's background fills its viewport.</summary>
    SolidColor,

    /// <summary>Depth only: the camera draws over what is already there, unhidden by it.</summary>
    Depth,

    /// <summary>Nothing: the camera draws into the same depth as the one before it.</summary>
    Nothing,
}
