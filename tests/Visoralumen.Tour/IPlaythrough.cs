namespace Visoralumen.Tour;

/// <summary>
/// A playthrough of one scene, written once: tests run it headless on a stepped clock, and the
/// tour and the benchmark run it in the real window on the same clock. It acts only through
/// the pointer and the keyboard.
/// </summary>
public interface IPlaythrough
{
    /// <summary>The scene the playthrough starts in, and the prefix of its pictures.</summary>
    string Scene { get; }

    /// <summary>Whether the playthrough opens its scene itself, once it has set up what the scene needs.</summary>
    bool OpensItsScene => false;

    Task Run(Player player);

    /// <summary>Whether an error line in the log is one the playthrough provokes on purpose.</summary>
    bool Expects(string logText) => false;
}
