namespace Visoralumen.Desktop;

/// <summary>
/// Decides what each frame of the window does. The app's driver runs the engine on the real
/// clock; the tour's runs playthroughs on a stepped clock.
/// </summary>
public interface IFrameDriver
{
    /// <summary>Called once the window and the device exist, before the first frame.</summary>
    void Start(DesktopGame game);

    /// <summary>Runs one frame that lasted <paramref name="seconds"/> of real time.</summary>
    void Frame(DesktopGame game, float seconds);
}
