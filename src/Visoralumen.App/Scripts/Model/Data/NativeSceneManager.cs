using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;

namespace Visoralumen.App.Scripts.Model.Data;

/// <summary>The scene table, read once from the built-in resources when the manager is first used.</summary>
public sealed class NativeSceneManager : Singleton<NativeSceneManager>
{
    public NativeSceneManager()
    {
        Configs = ResourcesManager.GetInstance().Load<NativeSceneConfig>(PathStatic.Resources.NATIVESCENECONFIG)?.Configs ?? [];
    }

    public List<NativeSceneConfig.Config> Configs { get; }

    /// <summary>The first entry, in table order, for the scene name; null (with an error and a toast) when none.</summary>
    public NativeSceneConfig.Config? UpdateNativeScene(string scene)
    {
        foreach (var config in Configs)
        {
            if (string.Equals(config.SceneName, scene, StringComparison.Ordinal))
                return config;
        }

        Log.Error("检查该版本没有此游戏:" + scene);
        OtherTool.WarningTip("检查该版本没有此游戏\n请应用市场下载最新版本");
        return null;
    }

    /// <summary>"Assets/HotUpdateResources/" + kind + "/" + the sub-package folder and "/" when set + the scene file.</summary>
    public string GetScenePath(NativeSceneConfig.Config config)
    {
        var path = "Assets/HotUpdateResources/" + config.type + "/"
            + (string.IsNullOrEmpty(config.SubcontractingName) ? string.Empty : config.SubcontractingName + "/")
            + config.SceneFilePath;
        Log.Warning(config.ChinaSceneName + "场景加载路径:" + path);
        return path;
    }
}
