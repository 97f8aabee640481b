using System.Globalization;

namespace Visoralumen.Desktop;

/// <summary>How the desktop host opens its window and what it shows first.</summary>
public sealed record DesktopOptions
{
    /// <summary>The scene to open instead of the first one.</summary>
    public string? Scene { get; init; }

    /// <summary>The window's size in pixels; null fits a portrait window to the display.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Runs frames as fast as the machine allows, without vertical sync (the benchmark).</summary>
    public bool Uncapped { get; init; }

    /// <summary>Parses <c>--scene NAME</c> and <c>--size WxH</c>; returns null and an error for anything else.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (arg)
            {
                case "--scene" when !string.IsNullOrWhiteSpace(value):
                    options = options with { Scene = value };
                    i++;
                    break;
                case "--size" when value is not null && TryParseSize(value, out var size):
                    options = options with { Size = size };
                    i++;
                    break;
                case "--scene" or "--size":
                    error = $"{arg} needs a value ({(arg == "--size" ? "WIDTHxHEIGHT, e.g. 720x1280" : "a scene name")}).";
                    return null;
                default:
                    error = $"Unknown option \"{arg}\". Options: --scene NAME, --size WIDTHxHEIGHT.";
                    return null;
            }
        }

        return options;
    }

    public static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w is < 64 or > 16384 || h is < 64 or > 16384)
            return false;
        size = (w, h);
        return true;
    }
}
