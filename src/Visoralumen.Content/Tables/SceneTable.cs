using System.Text.Json;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.Content.Scenes.QuantitativeHyperopia;
using Visoralumen.Content.Scenes.VisionTest;

namespace Visoralumen.Content.Tables;

/// <summary>
/// The scene table that ships in the built-in resources: for each scene the app opens by name, its
/// display name, package and scene path. Each feature adds its rows to <see cref="Rows"/>.
/// </summary>
public static class SceneTable
{
    public static IReadOnlyList<NativeSceneConfig.Config> Rows { get; } =
    [
        Row(VisionTestScene.DisplayName, VisionTestScene.SceneName, NativeSceneConfig.Type.Corvessa),
        Row(QuantitativeHyperopiaScene.DisplayName, QuantitativeHyperopiaScene.SceneName, NativeSceneConfig.Type.Corvessa),
    ];

    /// <summary>Writes the table as JSON under the resources folder; returns the file's path.</summary>
    public static string Write(string resourcesFolder)
    {
        var path = Path.Combine(resourcesFolder, PathStatic.Resources.NATIVESCENECONFIG + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var table = new NativeSceneConfig { Configs = [.. Rows] };
        var json = JsonSerializer.Serialize(table, new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        if (!File.Exists(path) || File.ReadAllText(path) != json)
            File.WriteAllText(path, json);
        return path;
    }

    /// <summary>A scene whose package is named after it and holds it as "Name/Name.scene".</summary>
    private static NativeSceneConfig.Config Row(string display, string scene, NativeSceneConfig.Type type) => new()
    {
        ChinaSceneName = display,
        SceneName = scene,
        PackageName = scene,
        SubcontractingName = scene,
        SceneFilePath = scene + ".scene",
        type = type,
    };
}
