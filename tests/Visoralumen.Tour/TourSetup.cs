namespace Visoralumen.Tour;

/// <summary>
/// Prepares the engine for a playthrough: registers the built packages as scene sources (the
/// content build runs once per process) and the app's systems.
/// Both the headless runner and the window runner call <see cref="Prepare"/> after resetting the engine.
/// </summary>
public static class TourSetup
{
    private static readonly List<Action> Steps = [];

    /// <summary>Adds a preparation step; steps run in the order they were added.</summary>
    public static void Add(Action step) => Steps.Add(step);

    public static void Prepare()
    {
        Engine.Scenes.SceneManager.AddSource(ContentScenes.Find);
        TourRasters.Prepare();
        foreach (var step in Steps)
            step();
    }
}
