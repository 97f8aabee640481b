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

    /// <summary>Saves one object and everything below it; references must stay inside it.</summary>
    public static string Save(SceneObject root)
    {
        var writer = new GraphWriter(copy: false);
        var roots = writer.WriteRoots([root]);
        var doc = new JsonObject { ["format"] = FormatVersion, ["roots"] = roots };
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

    /// <summary>Builds a saved object tree under <paramref name="parent"/> (or as a root of the scene being built or the active one) and makes it live.</summary>
    public static SceneObject LoadObject(string json, IAssetResolver? resolver, Transform? parent = null)
    {
        var doc = Parse(json);
        var roots = Roots(doc);
        if (roots.Count != 1)
            throw new SceneDataException("the data does not hold one object");
        var reader = new GraphReader(resolver);
        try
        {
            var o = reader.ReadObject(roots[0], parent, holdInactive: true);
            reader.Fill();
            o.Active = GraphReader.ActiveIn(roots[0]);
            return o;
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or JsonException)
        {
            throw new SceneDataException($"the data is damaged: {e.Message}", e);
        }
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
