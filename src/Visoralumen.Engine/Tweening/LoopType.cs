namespace Visoralumen.Engine.Tweening;

/// <summary>What a looping tween does at the end of each pass.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start.</summary>
    Restart,

    /// <summary>Runs back to the start, then forward again.</summary>
    Yoyo,

    /// <summary>Starts the next pass where the last one ended, adding the same change again.</summary>
    Incremental,
}
