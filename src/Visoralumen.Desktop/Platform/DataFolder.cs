namespace Visoralumen.Desktop.Platform;

/// <summary>
/// Where the app keeps preferences, caches and downloaded packages: the VISORALUMEN_DataFolder
/// setting, else the user's data folder (XDG_DATA_HOME, else ~/.local/share) with "visoralumen".
/// </summary>
public static class DataFolder
{
    public const string Setting = "VISORALUMEN_DataFolder";

    public static string Resolve(Func<string, string?> environment, string home)
    {
        var set = environment(Setting);
        if (!string.IsNullOrWhiteSpace(set))
            return Path.GetFullPath(set);
        var xdg = environment("XDG_DATA_HOME");
        // The base directory rules ignore a relative XDG_DATA_HOME.
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, "visoralumen");
    }

    public static string Resolve() =>
        Resolve(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
}
