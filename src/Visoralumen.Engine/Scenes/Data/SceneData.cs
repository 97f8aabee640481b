using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;

namespace Visoralumen.Engine.Scenes.Data;

/// <summary>
/// Saves scenes and object trees to JSON and loads them back. Saving walks every object (name,
/// active flag, tag, layer, transform or rectangle) and every component's settings: public fields
/// and saved properties, through lists, records, references, assets, signals and bindings.
/// Loading builds the whole tree before any hook runs.
/// </summary>
public static class SceneData
{
    public const int FormatVersion = 1;

    private static readonly JsonDocumentOptions ParseOptions = new() { MaxDepth = 512 };
    private static readonly JsonSerializerOptions WriteOptions = new() { MaxDepth = 512, Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    /// <summary>Saves a whole scene. Throws <see cref="SceneDataException"/> naming the object and field that cannot be saved.</summary>
    public static string Save(Scene scene) => Save(scene, out _);

    /// <summary>Saves a whole scene and reports the keys of the assets it refers to.</summary>
    public static string Save(Scene scene, out IReadOnlyCollection<string> assetKeys)
    {
        var writer = new GraphWriter(copy: false);
        JsonArray roots;
        try
        {
            roots = writer.WriteRoots(scene.Roots);
        }
        catch (SceneDataException e)
        {
            throw new SceneDataException($"{scene}: {e.Message}", e);
        }

        assetKeys = writer.AssetKeys;
        var doc = new JsonObject { ["format"] = FormatVersion, ["scene"] = scene.Name, ["roots"] = roots };
        return doc.ToJsonString(WriteOptions);
    }

    /// <summary>
    /// Builds a scene from saved data. The scene is not loaded yet: open it (or return it from a
    /// scene source) to make its objects live, so that their hooks see every field already set.
    /// </summary>
    public static Scene Load(string json, IAssetResolver? resolver, string? name = null)
    {
        var doc = Parse(json);
        var scene = new Scene(name ?? doc["scene"]?.GetValue<string>() ?? "Scene");
        var reader = new GraphReader(resolver);
        try
        {
            using (scene.BeginBuild())
            {
                foreach (var root in Roots(doc))
                    reader.ReadObject(root, null);
            }

            reader.Fill();
        }
        catch (SceneDataException e)
        {
            throw new SceneDataException($"{scene}: {e.Message}", e);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or JsonException)
        {
            throw new SceneDataException($"{scene}: the data is damaged: {e.Message}", e);
        }

        return scene;
    }

    private static JsonObject Parse(string json)
    {
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(json, documentOptions: ParseOptions);
        }
        catch (JsonException e)
        {
            throw new SceneDataException($"the data is not JSON: {e.Message}", e);
        }

        if (node is not JsonObject doc)
            throw new SceneDataException("the data is not a scene");
        var format = doc["format"]?.GetValue<int>() ?? 0;
        if (format != FormatVersion)
            throw new SceneDataException($"the data has format {format}; this build reads format {FormatVersion}");
        return doc;
    }

    private static JsonArray Roots(JsonObject doc) => doc["roots"] as JsonArray ?? throw new SceneDataException("the data holds no objects");
}
