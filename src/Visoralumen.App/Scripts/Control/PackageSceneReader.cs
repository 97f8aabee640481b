using Visoralumen.App.Scripts.Model.Request;
using Visoralumen.Engine.Packages;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.Scripts.Control;

/// <summary>
/// Reads the scene a switch asked for out of its package's files: the table entry's scene file
/// ("HomePage.scene" is saved as "HomePage.scene.json"), or the package's only scene when the entry is unknown.
/// </summary>
public static class PackageSceneReader
{
    public static Scene? Read(string filesFolder)
    {
        var source = new PackageSceneSource(filesFolder);
        var file = AssetPackageRequest.Instance?.Config?.SceneFilePath;
        if (!string.IsNullOrEmpty(file))
        {
            var name = file.EndsWith(".scene", StringComparison.Ordinal) ? file[..^".scene".Length] : file;
            var scene = source.Find(name);
            if (scene is not null)
                return scene;
        }

        var scenes = Directory.Exists(filesFolder) ? Directory.GetFiles(filesFolder, "*.scene.json") : [];
        return scenes.Length == 1 ? source.Find(Path.GetFileName(scenes[0])[..^".scene.json".Length]) : null;
    }
}
