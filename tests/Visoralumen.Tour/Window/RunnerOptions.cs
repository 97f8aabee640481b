using Visoralumen.Desktop;

namespace Visoralumen.Tour.Window;

/// <summary>
/// The window runner's command line: <c>tour|bench [--out DIR] [--size WxH] [--raster NAME] [--raster-front] [SCENE…]</c>.
/// <c>--raster</c> names the raster every training scene shows (a display name from the shipped
/// list); <c>--raster-front</c> keeps it in front of the game. The benchmark runs the scene switches too
/// when it is given no scene, or when <see cref="SwitchPass.Name"/> is among them.
/// </summary>
public sealed record RunnerOptions(bool Bench, string OutFolder, int Width, int Height, IReadOnlyList<string> Scenes, bool Switches = false)
{
    public const string Usage = "usage: Visoralumen.Tour tour|bench [--out DIR] [--size WIDTHxHEIGHT] [--raster NAME] [--raster-front] [SCENE...]  (bench: the scene \"" + SwitchPass.Name + "\" is the scene switches)";

    /// <summary>True when the benchmark was given only the scene switches: it plays no playthrough.</summary>
    public bool OnlySwitches { get; init; }

    /// <summary>The raster every training scene shows; empty leaves each scene's own.</summary>
    public string RasterName { get; init; } = string.Empty;

    /// <summary>Whether the raster stands in front of the game.</summary>
    public bool RasterFront { get; init; }

    public static RunnerOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        if (args.Count == 0 || args[0] is not ("tour" or "bench"))
        {
            error = Usage;
            return null;
        }

        var bench = args[0] == "bench";
        var outFolder = Path.Combine("artifacts", bench ? "bench" : "tour");
        var size = (Width: 720, Height: 1280);
        var scenes = new List<string>();
        var switchesNamed = false;
        var rasterName = string.Empty;
        var rasterFront = false;
        for (var i = 1; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--out" when i + 1 < args.Count:
                    outFolder = args[++i];
                    break;
                case "--size" when i + 1 < args.Count && DesktopOptions.TryParseSize(args[i + 1], out var s):
                    size = s;
                    i++;
                    break;
                case "--raster" when i + 1 < args.Count:
                    rasterName = args[++i];
                    break;
                case "--raster-front":
                    rasterFront = true;
                    break;
                case var a when a.StartsWith("--", StringComparison.Ordinal):
                    error = $"Unknown or incomplete option \"{a}\".\n{Usage}";
                    return null;
                case var a when bench && string.Equals(a, SwitchPass.Name, StringComparison.OrdinalIgnoreCase):
                    switchesNamed = true;
                    break;
                default:
                    scenes.Add(args[i]);
                    break;
            }
        }

        // The benchmark always measures at the reference size.
        if (bench)
            size = (720, 1280);
        return new RunnerOptions(bench, Path.GetFullPath(outFolder), size.Width, size.Height, scenes, bench && (switchesNamed || scenes.Count == 0))
        {
            OnlySwitches = switchesNamed && scenes.Count == 0,
            RasterName = rasterName,
            RasterFront = rasterFront,
        };
    }
}
