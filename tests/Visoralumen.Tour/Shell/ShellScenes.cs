/*
 * Answers from SceneManager.LoadedScenes, taking the first match in list order, so the results can
 * change between frames and suit polling in Until.
 */
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tour.Shell;

/// <summary>Small questions about what is loaded, for the shell's playthroughs.</summary>
public static class ShellScenes
{
    public static bool IsLoaded(string name)
    {
        foreach (var s in SceneManager.LoadedScenes)
        {
            if (s.Name == name)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Inactive components are found too, so a result does not mean that it is visible; null means
    /// no loaded scene has one.
    /// </summary>
    public static T? Find<T>()
        where T : Component
    {
        foreach (var s in SceneManager.LoadedScenes)
        {
            if (s.FindComponent<T>(includeInactive: true) is { } c)
                return c;
        }

        return null;
    }
}
