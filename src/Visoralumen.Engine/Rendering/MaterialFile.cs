/*
 * Writes a material as UTF-8 JSON and builds one back from it. The short Write picks the property
 * names and calls the long one, which needs them passed in because a material offers no list of
 * its own. Read parses the root object, checks the shader and blend, then fills colours, floats
 * and textures through the material's setters. Both sides must use the same JSON keys, and texture
 * references become objects again only through the resolver given to Read.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.Engine.Rendering;

/// <summary>
/// The package file of a material (".mat"): JSON with the shader, render queue, blend, and the
/// named colours, floats and textures. Textures are named by their asset keys and resolved from
/// the same package when the material is read.
/// </summary>
public static class MaterialFile
{
    public const string Extension = ".mat";

    /// <summary>The material as JSON; each texture it holds must carry an asset key.</summary>
    public static byte[] Write(Material material, IEnumerable<string> colorNames, IEnumerable<string> floatNames, IEnumerable<string> textureNames)
    {
        var colors = new JsonObject();
        foreach (var name in colorNames)
        {
            // A name the material never set is still written, as white here and as 0 among the
            // floats, since the getters return those defaults.
            var c = material.GetColor(name);
            colors[name] = new JsonArray(c.R, c.G, c.B, c.A);
        }

        var floats = new JsonObject();
        foreach (var name in floatNames)
            floats[name] = material.GetFloat(name);
        var textures = new JsonObject();
        foreach (var name in textureNames)
        {
            // A null texture is left out, and GetTexture returns null for it after reading too. A
            // texture with a null or empty key stops the write, because the key is all that the
            // file keeps of it.
            if (material.GetTexture(name) is { } t)
                textures[name] = t.AssetKey is { Length: > 0 } key ? key : throw new ArgumentException($"the texture {name} of {material.Name} has no asset key");
        }

        var root = new JsonObject
        {
            ["name"] = material.Name,
            ["shader"] = material.Shader.ToString(),
            ["queue"] = material.RenderQueue,
            ["blend"] = material.Blend.ToString(),
            ["colors"] = colors,
            ["floats"] = floats,
            ["textures"] = textures,
        };
        return System.Text.Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    /// <summary>The material's colour, floats and main texture: what most materials hold.</summary>
    public static byte[] Write(Material material) =>
        Write(material, [Material.ColorProperty], [], material.MainTexture is null ? [] : [Material.MainTextureProperty]);

    /// <summary>
    /// The name parameter only labels error messages; the material's own name comes from the JSON.
    /// </summary>
    public static Material Read(byte[] data, IAssetResolver? resolver, string name = "")
    {
        JsonObject root;
        try
        {
            // Parsing the JSON literal null gives a null node, reported here as empty, while zero
            // bytes raise a JsonException that is rethrown below as InvalidDataException.
            root = JsonNode.Parse(data)?.AsObject() ?? throw new InvalidDataException($"{name} is empty.");
        }
        catch (System.Text.Json.JsonException e)
        {
            throw new InvalidDataException($"{name} is not a material file: {e.Message}", e);
        }

        // A missing shader is refused, but a missing blend counts as Alpha.
        if (!Enum.TryParse<ShaderKind>((string?)root["shader"], out var shader) || !Enum.TryParse<BlendMode>((string?)root["blend"] ?? "Alpha", out var blend))
            throw new InvalidDataException($"{name}: unknown shader or blend.");
        var material = new Material(shader)
        {
            Name = (string?)root["name"] ?? string.Empty,
            RenderQueue = (int?)root["queue"] ?? Material.OpaqueQueue,
            Blend = blend,
        };
        if (root["colors"] is JsonObject colors)
        {
            foreach (var (key, value) in colors)
            {
                // An entry without exactly four components is passed over, so that colour keeps
                // its earlier value, such as the white set by the constructor.
                if (value is JsonArray { Count: 4 } a)
                    material.SetColor(key, new Color((float)a[0]!, (float)a[1]!, (float)a[2]!, (float)a[3]!));
            }
        }

        if (root["floats"] is JsonObject floats)
        {
            foreach (var (key, value) in floats)
                material.SetFloat(key, Convert.ToSingle((double)value!, CultureInfo.InvariantCulture));
        }

        // An absent or empty textures section needs no resolver, so a material without textures
        // can be read with null.
        if (root["textures"] is JsonObject textures && textures.Count > 0)
        {
            if (resolver is null)
                throw new InvalidDataException($"{name}: a material with textures is read only from a package.");
            foreach (var (key, value) in textures)
                material.SetTexture(key, (Texture)resolver.Resolve((string)value!, typeof(Texture)));
        }

        return material;
    }
}
