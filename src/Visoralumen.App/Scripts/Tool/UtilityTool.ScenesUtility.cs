using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.Scripts.Tool;

public static partial class UtilityTool
{
    /// <summary>Scene loading by name.</summary>
    public static class ScenesUtility
    {
        public static string GetActiveScene => SceneManager.ActiveScene?.Name ?? string.Empty;

        public static void LoadScene(string sceneName, bool additive = false) => SceneManager.Load(sceneName, additive);

        public static SceneLoad LoadSceneAsync(string sceneName, bool additive = false) => SceneManager.LoadAsync(sceneName, additive);

        /// <summary>Loads the active scene again by its name.</summary>
        public static void LoadLocalScene(bool additive = false) => SceneManager.Load(GetActiveScene, additive);

        public static SceneLoad LoadLocalSceneAsync(bool additive = false) => SceneManager.LoadAsync(GetActiveScene, additive);
    }
}
