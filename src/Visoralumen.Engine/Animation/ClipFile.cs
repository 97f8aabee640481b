/*
 * Turns an AnimationClip into UTF-8 JSON bytes and back. Write builds one node per curve and event
 * under a single root object, and Read walks the same layout to fill a new clip. The two share
 * only the property names and the "kind" words, so a change to either in one method must be made
 * in the other. Read gives most absent fields a default, but throws InvalidDataException when an
 * entry in a list has the wrong shape.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Visoralumen.Engine.Animation;

/// <summary>
/// The package file of an animation clip (".anim"): JSON with the clip's name, looping and
/// duration, its curves (path, component, member, interpolation and (time, value) keys) and its
/// events (time, method and an optional text, whole-number, number or true/false argument).
/// </summary>
public static class ClipFile
{
    public const string Extension = ".anim";

    /// <summary>
    /// Throws ArgumentException when an event argument is not a string, int, float or bool, so
    /// nothing is returned for a clip that could not be read back in full.
    /// </summary>
    public static byte[] Write(AnimationClip clip)
    {
        var curves = new JsonArray();
        foreach (var c in clip.Curves)
        {
            var keys = new JsonArray();
            foreach (var k in c.Curve.Keys)
                keys.Add(new JsonArray(k.Time, k.Value));
            curves.Add(new JsonObject
            {
                ["path"] = c.Path,
                ["component"] = c.Component,
                ["property"] = c.Property,
                ["interpolation"] = c.Curve.Interpolation.ToString(),
                ["keys"] = keys,
            });
        }

        var events = new JsonArray();
        foreach (var e in clip.Events)
        {
            var node = new JsonObject { ["time"] = e.Time, ["method"] = e.Method };
            if (e.Argument is not null)
            {
                node["argument"] = e.Argument switch
                {
                    string s => JsonValue.Create(s),
                    int i => JsonValue.Create(i),
                    float f => JsonValue.Create(f),
                    bool b => JsonValue.Create(b),
                    _ => throw new ArgumentException($"the event {e.Method} of {clip.Name} has an argument of type {e.Argument.GetType().Name}, which a clip file cannot hold"),
                };
                // JSON has one number type: the float 2 is written as 2, just like the int 2, and
                // only this word lets Read restore the right type. The switch above has already
                // thrown for other types, so the last case can only be a bool.
                node["kind"] = e.Argument switch { string => "text", int => "int", float => "float", _ => "bool" };
            }

            events.Add(node);
        }

        // Duration is stored as the resolved number, even when the clip derived it from its last
        // key. Once read back it is a set value, and keys added later no longer lengthen the clip.
        var root = new JsonObject
        {
            ["name"] = clip.Name,
            ["looping"] = clip.Looping,
            ["duration"] = clip.Duration,
            ["curves"] = curves,
            ["events"] = events,
        };
        return System.Text.Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    public static AnimationClip Read(byte[] data, string key = "")
    {
        JsonObject root;
        try
        {
            // The JSON text null parses to a null node, which is reported here as an empty file.
            root = JsonNode.Parse(data)?.AsObject() ?? throw new InvalidDataException($"{key} is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{key} is not a clip file: {e.Message}", e);
        }

        var clip = new AnimationClip((string?)root["name"] ?? string.Empty, (bool?)root["looping"] ?? false) { AssetKey = key };
        if (root["curves"] is JsonArray curves)
        {
            foreach (var node in curves)
            {
                // A missing interpolation means Linear, but a word the enum does not know rejects
                // the whole file.
                if (node is not JsonObject c || !Enum.TryParse<CurveInterpolation>((string?)c["interpolation"] ?? "Linear", out var interpolation))
                    throw new InvalidDataException($"{key}: a curve is not readable.");
                var curve = new Curve { Interpolation = interpolation };
                if (c["keys"] is JsonArray keys)
                {
                    foreach (var k in keys)
                    {
                        if (k is not JsonArray { Count: 2 } pair)
                            throw new InvalidDataException($"{key}: a key is not a (time, value) pair.");
                        // AddKey sorts on each insert, so the pairs may stand in the file in any
                        // time order.
                        curve.AddKey((float)pair[0]!, (float)pair[1]!);
                    }
                }

                clip.Curves.Add(new ClipCurve((string?)c["path"] ?? string.Empty, (string?)c["component"] ?? "Transform", (string?)c["property"] ?? string.Empty, curve));
            }
        }

        if (root["events"] is JsonArray events)
        {
            foreach (var node in events)
            {
                if (node is not JsonObject e)
                    throw new InvalidDataException($"{key}: an event is not readable.");
                var argument = e["argument"];
                // An event written without an argument has no "kind" and reads back as null.
                object? value = (string?)e["kind"] switch
                {
                    "text" => (string?)argument,
                    "int" => (int?)argument,
                    "float" => (float?)argument,
                    "bool" => (bool?)argument,
                    _ => null,
                };
                clip.Events.Add(new ClipEvent((float?)e["time"] ?? 0f, (string?)e["method"] ?? string.Empty, value));
            }
        }

        // Without this field the clip keeps its unset duration and goes on deriving it from the
        // last key or event.
        if (root["duration"] is JsonValue d)
            clip.Duration = Convert.ToSingle((double)d, CultureInfo.InvariantCulture);
        return clip;
    }
}
