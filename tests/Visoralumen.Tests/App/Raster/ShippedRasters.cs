using SkiaSharp;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.Content.Tables;

namespace Visoralumen.Tests.App.Raster;

/// <summary>The raster content as the content build writes it, built once for the test run.</summary>
internal static class ShippedRasters
{
    private static readonly Lazy<string> Built = new(() =>
    {
        var folder = Path.Combine(Path.GetTempPath(), "visoralumen-raster-" + Guid.NewGuid().ToString("N"));
        RasterContent.Write(Path.Combine(folder, "content"), Path.Combine(folder, "Resources"));
        return folder;
    });

    public static string ContentFolder => Path.Combine(Built.Value, "content");

    public static string ResourcesFolder => Path.Combine(Built.Value, "Resources");

    public static string BundleFolder => Path.Combine(ContentFolder, RasterContent.BundleFolder);

    public static string BundlePath(string picture) => Path.Combine(BundleFolder, picture);

    public static SKBitmap Picture(string picture) => SKBitmap.Decode(BundlePath(picture)) ?? throw new InvalidDataException(picture);

    /// <summary>Points the built-in resources at the shipped list and table.</summary>
    public static void UseResources() => ResourcesManager.Root = ResourcesFolder;

    /// <summary>Caches a shipped picture under another name, for names the list does not ship.</summary>
    public static void CacheAs(string name, string picture = "vertical_redandblue")
    {
        Directory.CreateDirectory(PathStatic.PersistentDataPath.ASSETBUNDLE);
        File.Copy(BundlePath(picture), Path.Combine(PathStatic.PersistentDataPath.ASSETBUNDLE, name), overwrite: true);
    }

    /// <summary>Copies the named bundles (all when none are named) into the bundle cache folder.</summary>
    public static void Cache(params string[] pictures)
    {
        var cache = PathStatic.PersistentDataPath.ASSETBUNDLE;
        Directory.CreateDirectory(cache);
        var names = pictures.Length > 0 ? pictures : [.. RasterContent.PictureNames];
        foreach (var p in names)
            File.Copy(BundlePath(p), Path.Combine(cache, p), overwrite: true);
    }
}
