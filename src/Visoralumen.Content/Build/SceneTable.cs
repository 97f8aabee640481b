using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.ConfigAsset;

namespace Visoralumen.Content.Build;

/// <summary>
/// Writes the app's scene table into the built-in resources: one row for every scene definition
/// that gives one, in scene-name order. The file is rewritten only when its bytes change.
/// </summary>
public static class SceneTable
{
    public static NativeSceneConfig Build(IEnumerable<ISceneDefinition> definitions)
    {
        var table = new NativeSceneConfig();
        foreach (var d in definitions)
        {
            if (d.TableEntry is { } row)
                table.Configs.Add(row);
        }

        table.Configs.Sort(static (a, b) => string.CompareOrdinal(a.SceneName, b.SceneName));
        return table;
    }

    /// <summary>Writes the table; returns its number of rows.</summary>
    public static int Write(string resourcesFolder, IEnumerable<ISceneDefinition> definitions)
    {
        var table = Build(definitions);
        var json = JsonSerializer.SerializeToUtf8Bytes(table, new JsonSerializerOptions
        {
            WriteIndented = true,
            Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        });
        var path = Path.Combine(resourcesFolder, PathStatic.Resources.NATIVESCENECONFIG + ".json");
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(json))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path + ".part", json);
            File.Move(path + ".part", path, overwrite: true);
        }

        return table.Configs.Count;
    }
}
