namespace Visoralumen.Desktop;

/// <summary>
/// What the app registers before its first frame: scene sources, systems, and the scene the
/// window opens with when the command line names none. Steps run after every engine reset.
/// </summary>
public static class DesktopStartup
{
    private static readonly List<Action> Steps = [];

    /// <summary>The scene opened when no <c>--scene</c> is given.</summary>
    public static string? FirstScene { get; set; }

    /// <summary>Adds a preparation step; steps run in the order they were added.</summary>
    public static void Add(Action step) => Steps.Add(step);

    internal static void Prepare()
    {
        foreach (var step in Steps)
            step();
    }
}
