using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.Content.Tables;

namespace Visoralumen.Tour;

/// <summary>
/// Gives training scenes their rasters without a content host: the raster list and table are
/// written once per process, into a temporary folder removed when the process ends, as built-in
/// resources, and the raster pictures are put in the bundle cache folder, where the raster layer
/// finds them as if fetched in an earlier run.
/// </summary>
public static class TourRasters
{
    private static readonly Lazy<string> Built = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory("visoralumen-tour-rasters-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // Left for the system to clear with its other temporary files.
            }
        };
        RasterContent.Write(Path.Combine(folder, "content"), Path.Combine(folder, "Resources"));
        return folder;
    });

    public static void Prepare()
    {
        ResourcesManager.Root = Path.Combine(Built.Value, "Resources");
        var cache = PathStatic.PersistentDataPath.ASSETBUNDLE;
        Directory.CreateDirectory(cache);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Built.Value, "content", RasterContent.BundleFolder)))
        {
            var target = Path.Combine(cache, Path.GetFileName(file));
            if (!File.Exists(target))
                File.Copy(file, target);
        }
    }
}
