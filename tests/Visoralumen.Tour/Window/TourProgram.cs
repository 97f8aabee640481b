using Visoralumen.Desktop;

namespace Visoralumen.Tour.Window;

/// <summary>Runs the playthroughs in the real window: <c>tour</c> saves pictures, <c>bench</c> measures frames.</summary>
public static class TourProgram
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "check-input")
            return InputCheck.Run(args);
        var options = RunnerOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        if (options.RasterName.Length > 0 && !Content.Tables.RasterList.Entries.Any(r => r.RasterCNName == options.RasterName))
        {
            Console.Error.WriteLine($"No raster named \"{options.RasterName}\" in the shipped list.");
            return 2;
        }

        List<IPlaythrough> selected = options.OnlySwitches ? [] : [.. Playthroughs.Select(options.Scenes)];
        var unknown = options.Scenes.Where(s => !selected.Any(p => string.Equals(p.Scene, s, StringComparison.OrdinalIgnoreCase))).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"No playthrough for: {string.Join(", ", unknown)}. Known: {string.Join(", ", Playthroughs.All.Select(p => p.Scene))}");
            return 2;
        }

        // The switches go first, so that their memory figures are the app's own and not what the playthroughs left.
        if (options.Switches)
            selected.Insert(0, new SwitchPass());

        // Each run plays on a data folder of its own, so that what an earlier run bought or scored
        // cannot change this one, and the user's own data stays untouched.
        var data = Directory.CreateTempSubdirectory("visoralumen-tour-data-").FullName;
        Environment.SetEnvironmentVariable(Visoralumen.Desktop.Platform.DataFolder.Setting, data);
        try
        {
            var desktop = new DesktopOptions { Size = (options.Width, options.Height), Uncapped = true };
            return DesktopHost.Run(desktop, new WindowRunner(options, selected));
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left for the system to clear with its other temporary files.
            }
        }
    }
}
