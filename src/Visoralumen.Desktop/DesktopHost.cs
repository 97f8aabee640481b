using Visoralumen.Desktop.Platform;
using Visoralumen.Engine;

namespace Visoralumen.Desktop;

/// <summary>
/// Starts the desktop window and runs it until it closes. Without a display or OpenGL it says so
/// in one line and returns a non-zero code instead of a stack trace.
/// </summary>
public static class DesktopHost
{
    public const int NoDisplayExitCode = 3;

    public const string NoDisplayMessage = "Visoralumen needs a graphical display (set DISPLAY) and OpenGL.";

    /// <summary>
    /// Runs the app. <paramref name="prepare"/> runs after the engine is reset, before the first
    /// scene opens: it registers scene sources and systems (as do the steps in <see cref="DesktopStartup"/>).
    /// With no <see cref="DesktopOptions.Scene"/>, the window opens <see cref="DesktopStartup.FirstScene"/>.
    /// </summary>
    public static int Run(DesktopOptions options, Action? prepare = null) => Run(options, new AppFrameDriver(options, prepare));

    /// <summary>Runs the window with a driver of its own (the tour and the benchmark).</summary>
    public static int Run(DesktopOptions options, IFrameDriver driver)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine(NoDisplayMessage);
            return NoDisplayExitCode;
        }

        // Without this SDL may fall back to an invisible off-screen window when the display is unreachable.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
            Sdl.SetHint("SDL_VIDEODRIVER", string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? "wayland" : "x11");

        NativeHeap.Configure();
        Engine.Scenes.SceneManager.CollectAfterSwitch = true;

        // A killed run leaves its browser profile behind; clearing those needs no window, so it runs aside.
        _ = Task.Run(static () => Web.BrowserProfiles.RemoveStale());

        DesktopGame? game = null;
        try
        {
            game = new DesktopGame(options, driver);
            game.Run();
            return game.ExitCode;
        }
        catch (Exception e) when (game is null || !game.Started)
        {
            Console.Error.WriteLine($"{NoDisplayMessage} ({e.Message.Split('\n')[0].Trim()})");
            return NoDisplayExitCode;
        }
        catch (Exception e)
        {
            Log.Exception(e, "the window loop");
            return 1;
        }
        finally
        {
            game?.Dispose();
        }
    }
}
