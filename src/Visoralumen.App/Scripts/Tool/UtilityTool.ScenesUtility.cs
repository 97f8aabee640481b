using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.Scripts.Tool;

public static partial class UtilityTool
{
    /// <summary>Scene loading by name.</summary>
    public static class ScenesUtility
    {
        /// <summary>The scene files built into the app, in build order; the host fills it at start.</summary>
        public static readonly List<string> BuildScenes = [];

        static ScenesUtility() => EngineHost.OnReset(BuildScenes.Clear);

        public static string GetActiveScene => SceneManager.ActiveScene?.Name ?? string.Empty;

        /// <summary>Whether a scene of that name is built into the app; the first match is logged with its place.</summary>
        public static bool IsGetFileNameWithoutExtension(string sceneName)
        {
            for (var i = 0; i < BuildScenes.Count; i++)
            {
                var path = BuildScenes[i];
                if (!string.Equals(SceneFileName(path), sceneName, StringComparison.Ordinal))
                    continue;
                Log.Info(string.Format("场景名字：{0}\n第{1}个\n路径位置：{2}", sceneName, i, path));
                return true;
            }

            return false;
        }

        public static void LoadScene(string sceneName, bool additive = false) => SceneManager.Load(sceneName, additive);

        public static SceneLoad LoadSceneAsync(string sceneName, bool additive = false) => SceneManager.LoadAsync(sceneName, additive);

        /// <summary>Loads the active scene again by its name.</summary>
        public static void LoadLocalScene(bool additive = false) => SceneManager.Load(GetActiveScene, additive);

        public static SceneLoad LoadLocalSceneAsync(bool additive = false) => SceneManager.LoadAsync(GetActiveScene, additive);

        /// <summary>The file name without its folders and its extension; scene files end in ".scene.json".</summary>
        private static string SceneFileName(string path)
        {
            var name = Path.GetFileName(path.Replace('\\', '/'));
            if (name.EndsWith(".json", StringComparison.Ordinal))
                name = name[..^".json".Length];
            return Path.GetFileNameWithoutExtension(name);
        }
    }
}
