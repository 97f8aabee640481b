using System.Text.Json;
using SkiaSharp;
using Svg.Skia;
using Visoralumen.Content.Build;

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
    private static readonly BuildCache<Icons> Set = new(Read);

    /// <summary>Whether the set has an icon or alias of this name.</summary>
    public static bool Has(string name) => Set.Value.Bodies.ContainsKey(name) || Set.Value.Aliases.ContainsKey(name);

    /// <summary>The icon as a whole SVG document; throws with the name when the set lacks it.</summary>
    public static string Svg(string name)
    {
        var set = Set.Value;
        var flip = false;
        if (!set.Bodies.TryGetValue(name, out var body))
        {
            if (!set.Aliases.TryGetValue(name, out var alias))
                throw new KeyNotFoundException($"The icon set has no icon named \"{name}\".");
            flip = alias.Flip;
            body = set.Bodies.TryGetValue(alias.Parent, out var parent)
                ? parent
                : throw new KeyNotFoundException($"The icon set's alias \"{name}\" names no icon.");
        }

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

    // Read with a plain reader into two tables, rather than kept as a parsed document: the set is
    // ~9 MB, and a document borrows buffers of that size from the shared pool, which keeps them
    // after the build has let the document go.
    private static Icons Read()
    {
        var data = File.ReadAllBytes(Locate());
        var reader = new Utf8JsonReader(data);
        var icons = new Icons();
        Expect(ref reader, JsonTokenType.StartObject);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var section = reader.GetString();
            reader.Read();
            if (section == "icons" && reader.TokenType == JsonTokenType.StartObject)
                ReadEntries(ref reader, (string name, string field, in Utf8JsonReader value) =>
                {
                    if (field == "body" && value.TokenType == JsonTokenType.String)
                        icons.Bodies[name] = value.GetString()!;
                });
            else if (section == "aliases" && reader.TokenType == JsonTokenType.StartObject)
                ReadEntries(ref reader, (string name, string field, in Utf8JsonReader value) =>
                {
                    var alias = icons.Aliases.GetValueOrDefault(name, (Parent: string.Empty, Flip: false));
                    if (field == "parent" && value.TokenType == JsonTokenType.String)
                        icons.Aliases[name] = (value.GetString()!, alias.Flip);
                    else if (field == "hFlip" && value.TokenType is JsonTokenType.True or JsonTokenType.False)
                        icons.Aliases[name] = (alias.Parent, value.GetBoolean());
                });
            else
                reader.Skip();
        }

        return icons;
    }

    private delegate void EntryField(string name, string field, in Utf8JsonReader value);

    /// <summary>Walks an object of named objects, handing each plain field of each to <paramref name="field"/>.</summary>
    private static void ReadEntries(ref Utf8JsonReader reader, EntryField field)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                reader.Skip();
                continue;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                    reader.Skip();
                else
                    field(name, key, reader);
            }
        }
    }

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType type)
    {
        if (!reader.Read() || reader.TokenType != type)
            throw new InvalidDataException("The icon set file is not a JSON object.");
    }

    private sealed class Icons
    {
        public Dictionary<string, string> Bodies { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, (string Parent, bool Flip)> Aliases { get; } = new(StringComparer.Ordinal);
    }
}
