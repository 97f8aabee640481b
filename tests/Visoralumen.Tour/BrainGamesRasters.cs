using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.Content.Tables;

namespace Visoralumen.Tour;

/// <summary>
/// Gives a playthrough of a training scene the raster content without a content server: the
/// list and table as the content build writes them (once per process) and every raster picture
/// in the bundle cache of the data folder, so the raster layer finds all it shows.
/// </summary>
public static class BrainGamesRasters
{
    private static readonly Lazy<string> Built = new(() =>
    {
        var folder = Path.Combine(Path.GetTempPath(), "visoralumen-rasters-" + Environment.ProcessId);
        RasterContent.Write(Path.Combine(folder, "content"), Path.Combine(folder, "Resources"));
        return folder;
    });

    public static void Use()
    {
        ResourcesManager.Root = Path.Combine(Built.Value, "Resources");
        var bundles = Path.Combine(Built.Value, "content", RasterContent.BundleFolder);
        var cache = PathStatic.PersistentDataPath.ASSETBUNDLE;
        Directory.CreateDirectory(cache);
        foreach (var name in RasterContent.PictureNames)
        {
            var target = Path.Combine(cache, name);
            if (!File.Exists(target))
                File.Copy(Path.Combine(bundles, name), target);
        }
    }
}
