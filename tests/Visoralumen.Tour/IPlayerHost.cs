namespace Visoralumen.Tour;

/// <summary>What a runner offers a playthrough beyond the engine itself.</summary>
public interface IPlayerHost
{
    /// <summary>Saves the frame drawn next as the picture of a step; headless runners skip it.</summary>
    Task TakePicture(string scene, string step);
}
