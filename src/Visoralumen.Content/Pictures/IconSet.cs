using System.Text.Json;
using SkiaSharp;
using Svg.Skia;

namespace Visoralumen.Content.Pictures;

/// <summary>
/// The flat emoji icon set that the setup step installs beside the solution: SVG bodies on a
/// 32 by 32 box, drawn at the size a scene needs. The set is read once, on first use, from the
/// VISORALUMEN_ICONS setting (the icons.json file) or from the installed package.
/// </summary>
public static class IconSet
{
    public const int BoxSize = 32;
    private const string PackageFile = ".deps/node_modules/@iconify-json/fluent-emoji-flat/icons.json";
    private static readonly Lazy<JsonDocument> Document = new(Read);

    /// <summary>Whether the set has an icon or alias of this name.</summary>
    public static bool Has(string name) =>
        Document.Value.RootElement.GetProperty("icons").TryGetProperty(name, out _)
        || (Document.Value.RootElement.TryGetProperty("aliases", out var a) && a.TryGetProperty(name, out _));

    /// <summary>The icon as a whole SVG document; throws with the name when the set lacks it.</summary>
    public static string Svg(string name)
    {
        var root = Document.Value.RootElement;
        var flip = false;
        if (!root.GetProperty("icons").TryGetProperty(name, out var icon))
        {
            if (!root.TryGetProperty("aliases", out var aliases) || !aliases.TryGetProperty(name, out var alias))
                throw new KeyNotFoundException($"The icon set has no icon named \"{name}\".");
            flip = alias.TryGetProperty("hFlip", out var h) && h.GetBoolean();
            icon = root.GetProperty("icons").GetProperty(alias.GetProperty("parent").GetString()!);
        }

        var body = icon.GetProperty("body").GetString()!;
        if (flip)
            body = $"<g transform=\"translate({BoxSize} 0) scale(-1 1)\">{body}</g>";
        return $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{BoxSize}\" height=\"{BoxSize}\" viewBox=\"0 0 {BoxSize} {BoxSize}\">{body}</svg>";
    }

    /// <summary>Draws the icon filling a square of <paramref name="size"/> pixels at the canvas origin.</summary>
    public static void Draw(SKCanvas canvas, string name, float size)
    {
        using var svg = SKSvg.CreateFromSvg(Svg(name));
        var picture = svg.Picture ?? throw new InvalidDataException($"The icon \"{name}\" could not be drawn.");
        var k = size / BoxSize;
        var matrix = SKMatrix.CreateScale(k, k);
        canvas.DrawPicture(picture, in matrix);
    }

    /// <summary>Draws the icon filling a square of <paramref name="size"/> pixels whose top-left corner is at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static void Draw(SKCanvas canvas, string name, float x, float y, float size)
    {
        canvas.Save();
        canvas.Translate(x, y);
        Draw(canvas, name, size);
        canvas.Restore();
    }

    /// <summary>The icons.json file, or an exception with one line that says what is missing.</summary>
    public static string Locate()
    {
        var setting = Environment.GetEnvironmentVariable("VISORALUMEN_ICONS");
        if (!string.IsNullOrWhiteSpace(setting))
        {
            return File.Exists(setting)
                ? setting
                : throw new FileNotFoundException($"VISORALUMEN_ICONS is set to {setting}, but there is no icon set file there.");
        }

        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Visoralumen.sln")))
                continue;
            var file = Path.Combine(dir.FullName, PackageFile);
            if (File.Exists(file))
                return file;
            break;
        }

        throw new FileNotFoundException("No icon set found: run script/setup to install the emoji icons, or set VISORALUMEN_ICONS to their icons.json.");
    }

    private static JsonDocument Read()
    {
        using var stream = File.OpenRead(Locate());
        return JsonDocument.Parse(stream);
    }
}
