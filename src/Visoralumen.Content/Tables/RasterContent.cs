using System.Text.Json;
using Visoralumen.App.Scripts.Config;
using Visoralumen.Content.Pictures.Raster;

namespace Visoralumen.Content.Tables;

/// <summary>
/// Writes the raster content: the list text and the table into the built-in resources, and every
/// raster picture into the content folder, each as its own bundle at
/// "Visoralumen/HotUpdateResources/BackgroundRaster/Android/&lt;picture name&gt;". A bundle file is the
/// picture's PNG, named without an extension. Files whose bytes did not change are left alone.
/// </summary>
public static class RasterContent
{
    public const string BundleFolder = "Visoralumen/" + HttpsConfig.BackgroundRaster + "Android";

    /// <summary>Every picture a shipped raster can show, companions included.</summary>
    public static IEnumerable<string> PictureNames
    {
        get
        {
            foreach (var c in RasterList.ColourWords(three: false))
            {
                foreach (var kind in new[] { "vertical", "horizontal", "oblique", "sine" })
                {
                    yield return $"{kind}_{c}";
                    yield return $"{kind}_{c}_switch";
                }
            }

            foreach (var t in RasterList.ColourWords(three: true))
            {
                yield return $"vertical_{t}";
                yield return $"vertical_{t}_switch1";
                yield return $"vertical_{t}_switch2";
            }

            foreach (var ball in RasterTable.Build().OutergBallConfigs)
            {
                yield return ball.Name;
                foreach (var companion in ball.RasterNames)
                    yield return companion;
            }
        }
    }

    /// <summary>Writes everything; returns the number of files that changed.</summary>
    public static int Write(string contentFolder, string resourcesFolder)
    {
        var changed = 0;
        changed += WriteIfChanged(Path.Combine(resourcesFolder, PathStatic.Resources.OLDALLRASTERDATA + ".txt"), System.Text.Encoding.UTF8.GetBytes(RasterList.Text));
        var json = JsonSerializer.SerializeToUtf8Bytes(RasterTable.Build(), new JsonSerializerOptions
        {
            WriteIndented = true,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.Create(System.Text.Unicode.UnicodeRanges.All),
        });
        changed += WriteIfChanged(Path.Combine(resourcesFolder, PathStatic.Resources.RASTERTYPECONFIG + ".json"), json);
        var folder = Path.Combine(contentFolder, BundleFolder);
        foreach (var name in PictureNames)
            changed += WriteIfChanged(Path.Combine(folder, name), RasterPictures.Png(name));
        return changed;
    }

    private static int WriteIfChanged(string path, byte[] data)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(data))
            return 0;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path + ".part", data);
        File.Move(path + ".part", path, overwrite: true);
        return 1;
    }
}
