namespace Visoralumen.Engine.Text;

/// <summary>
/// Finds and loads the app's typeface: Noto Sans SC in its regular and bold weights, from the
/// VISORALUMEN_FONT setting (a font file, or a folder holding the two weights) or from the
/// packages that the setup step installs beside the solution. Loaded once, on first use.
/// </summary>
public static class FontLibrary
{
    private const string PackageFolder = ".deps/node_modules/@expo-google-fonts/noto-sans-sc";
    private static Font? regular;
    private static Font? bold;

    public static Font Regular
    {
        get
        {
            Load();
            return regular!;
        }
    }

    public static Font Bold
    {
        get
        {
            Load();
            return bold!;
        }
    }

    public static Font Get(bool isBold) => isBold ? Bold : Regular;

    /// <summary>The regular and bold font files, or an exception with one line that says what is missing.</summary>
    public static (string Regular, string Bold) Locate()
    {
        var setting = Environment.GetEnvironmentVariable("VISORALUMEN_FONT");
        if (!string.IsNullOrWhiteSpace(setting))
        {
            if (File.Exists(setting))
                return (setting, setting);
            if (Directory.Exists(setting) && FindIn(setting) is { } found)
                return found;
            throw new FileNotFoundException($"VISORALUMEN_FONT is set to {setting}, but no Noto Sans SC Regular and Bold font files are there.");
        }

        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Visoralumen.sln")))
                continue;
            var package = Path.Combine(dir.FullName, PackageFolder);
            if (Directory.Exists(package) && FindIn(package) is { } found)
                return found;
            break;
        }

        throw new FileNotFoundException("No font found: run script/setup to install Noto Sans SC, or set VISORALUMEN_FONT to a font file.");
    }

    private static (string, string)? FindIn(string folder)
    {
        string? r = null, b = null;
        foreach (var file in Directory.EnumerateFiles(folder, "*.ttf", SearchOption.AllDirectories))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (name.EndsWith("400Regular", StringComparison.OrdinalIgnoreCase) || name.EndsWith("-Regular", StringComparison.OrdinalIgnoreCase))
                r = file;
            else if (name.EndsWith("700Bold", StringComparison.OrdinalIgnoreCase) || name.EndsWith("-Bold", StringComparison.OrdinalIgnoreCase))
                b = file;
        }

        return r is null ? null : (r, b ?? r);
    }

    private static void Load()
    {
        if (regular is not null)
            return;
        var (r, b) = Locate();
        regular = Font.Load(r);
        bold = b == r ? Font.Load(b, embolden: true) : Font.Load(b);
    }
}
