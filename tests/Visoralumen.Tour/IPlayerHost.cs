namespace Visoralumen.Tour;

/// <summary>What a runner offers a playthrough beyond the engine itself.</summary>
public interface IPlayerHost
{
    /// <summary>Saves the frame drawn next as the picture of a step; headless runners skip it.</summary>
    Task TakePicture(string scene, string step);

    /// <summary>
    /// Marks the start (true) or end (false) of a stretch the benchmark should time. Once a playthrough
    /// marks one, only its marked stretches count, so logins and scene loads stay out of the figures.
    /// </summary>
    void Measuring(bool on)
    {
    }
}
