using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.Scripts.Tool;

/// <summary>Finds the first active component of a class in the loaded scenes and remembers it; never creates one.</summary>
public static class SingletonComponent<T>
    where T : Component
{
    private static T? instance;

    public static T? GetInstance()
    {
        if (instance.Alive())
            return instance;
        instance = null;
        foreach (var scene in SceneManager.LoadedScenes)
        {
            var found = scene.FindComponent<T>();
            if (found is not null && found.IsActiveAndEnabled)
            {
                instance = found;
                break;
            }
        }

        return instance;
    }
}
