using System.Reflection;
using System.Text.Json;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Content.Build;

namespace Visoralumen.Content.Scenes.Startup;

/// <summary>
/// The whole content build as the app and the command line run it: the built-in folder gets the first
/// scene's package (under "packages"), the scene table and the raster list and table (under "Resources");
/// the content folder gets every downloaded package where the app asks for it (project folder, platform,
/// version), the start-up media, the raster pictures, the agreement texts and the home shell's videos and sounds. Files whose bytes did not change are left alone; a stamp of the build that made the
/// content lets a later start skip the work.
/// </summary>
public static class StartupContent
{
    public const string StampFile = "content.stamp";

    /// <summary>Where the app finds the first scene's package inside the built-in folder.</summary>
    public static string BuiltInPackages(string builtinFolder) => Path.Combine(builtinFolder, "packages");

    /// <summary>True when the content was made by this very build of the content code.</summary>
    public static bool IsCurrent(string contentFolder, string builtinFolder)
    {
        var stamp = Path.Combine(contentFolder, StampFile);
        return File.Exists(stamp) && File.ReadAllText(stamp) == Stamp()
            && File.Exists(Path.Combine(BuiltInPackages(builtinFolder), StartupScene.SceneName, "version.txt"));
    }

    /// <summary>Builds everything; the raster list and table go to <paramref name="resourcesFolder"/> when given.</summary>
    public static BuildReport Build(string contentFolder, string builtinFolder, string? resourcesFolder = null)
    {
        try
        {
            return BuildAll(contentFolder, builtinFolder, resourcesFolder);
        }
        finally
        {
            BuildCaches.Clear();
        }
    }

    private static BuildReport BuildAll(string contentFolder, string builtinFolder, string? resourcesFolder)
    {
        var project = Path.Combine(contentFolder, GameConst.ProjectName);
        var packages = Path.Combine(project, UtilityTool.PlatformUtility.GetPlatform, UtilityTool.PlatformUtility.GetVersion());
        var definitions = SceneRegistry.FromAssembly(typeof(StartupContent).Assembly);
        var report = ContentBuilder.Run(contentFolder, BuiltInPackages(builtinFolder), definitions, packages);
        if (!report.Succeeded)
            return report;

        Write(Path.Combine(builtinFolder, "Resources", PathStatic.Resources.NATIVESCENECONFIG + ".json"),
            JsonSerializer.SerializeToUtf8Bytes(Tables.SceneTable.Create(), new JsonSerializerOptions { WriteIndented = true }));
        Write(Path.Combine(project, HttpsConfig.Gif, "PowerOn.gif"), StartupMedia.PowerOnGif());
        Write(Path.Combine(project, HttpsConfig.Gif, "WaitRequest.gif"), StartupMedia.WaitGif());
        Write(Path.Combine(project, HttpsConfig.Audio, "PowerOn.mp3"), StartupMedia.PowerOnSound());

        // The home page's raster chooser and every training scene's raster layer need these on the first start.
        Tables.RasterContent.Write(contentFolder, resourcesFolder ?? Path.Combine(builtinFolder, "Resources"));
        LoginRegister.AgreementTexts.WriteTo(contentFolder);
        Pictures.Shell.ShellPictures.WriteTo(contentFolder);
        WebView.WebPageFiles.WriteTo(contentFolder);
        Media.Shell.ShellMedia.Write(contentFolder);
        File.WriteAllText(Path.Combine(contentFolder, StampFile), Stamp());
        return report;
    }

    private static string Stamp() => typeof(StartupContent).Assembly.ManifestModule.ModuleVersionId.ToString("N")
        + ":" + typeof(GameStatic).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    private static void Write(string path, byte[] data)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(data))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".part";
        File.WriteAllBytes(temp, data);
        File.Move(temp, path, overwrite: true);
    }
}
