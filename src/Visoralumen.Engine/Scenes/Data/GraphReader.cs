/*
 * Turns a JSON tree back into scene objects, for loading saved data and for completing a copy. The
 * caller runs ReadObject for each root and then Fill; Find afterwards maps a number in the data to
 * the object built for it. ReadObject fills byId and queues component fields in pending, and Fill
 * works through that queue with ReadMembers and ReadValue, which call each other for nested
 * records and lists. The shared path list tracks the current position for error messages and is
 * not unwound when an exception leaves.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Engine.Scenes.Data;

/// <summary>
/// Builds live objects from the JSON tree of <see cref="GraphWriter"/> in two passes: first every
/// object, transform and component (so references can point anywhere in the tree), then every
/// member. Only allowed types are created. The caller makes the result live afterwards.
/// </summary>
internal sealed class GraphReader
{
    private readonly IAssetResolver? resolver;
    /// <summary>
    /// The objects that "$ext" indexes point into, in the order GraphWriter listed them. Null when
    /// there are none, and then an external reference is an error.
    /// </summary>
    private readonly IReadOnlyList<object>? externals;
    /// <summary>
    /// Objects, transforms and components share one number space, so a reference needs nothing but
    /// its number.
    /// </summary>
    private readonly Dictionary<int, EngineObject> byId = [];
    /// <summary>
    /// Component fields wait here until Fill. The path is stored as text because the path list has
    /// moved on by then.
    /// </summary>
    private readonly List<(object Target, JsonObject Fields, string Path)> pending = [];
    private readonly List<string> path = [];

    public GraphReader(IAssetResolver? resolver, IReadOnlyList<object>? externals = null)
    {
        this.resolver = resolver;
        this.externals = externals;
    }

    public EngineObject? Find(int id) => byId.GetValueOrDefault(id);

    /// <summary>First pass: the object, its transform, its components and its children, with no member set yet.</summary>
    public SceneObject ReadObject(JsonNode? node, Transform? parent, bool holdInactive = false)
    {
        if (node is not JsonObject n)
            throw Error("an object is missing");
        var name = n["name"]?.GetValue<string>() ?? "Object";
        path.Add(path.Count == 0 ? name : "/" + name);
        var t = n["transform"] as JsonObject ?? throw Error("the transform is missing");
        // Whether the object gets a rect transform is settled at construction, so the flag is read
        // before anything else of the transform; ReadTransform then branches on the type that
        // results.
        var o = new SceneObject(name, parent, t["rect"]?.GetValue<bool>() ?? false);

        // A copy under a live parent stays switched off until it is complete.
        if (holdInactive)
            o.Active = false;
        Register(n["id"], o);
        Register(t["id"], o.Transform);
        // The defaults here and for layer, enabled and active must match the values GraphWriter
        // leaves out, or an omitted entry would load as something else.
        o.Tag = n["tag"]?.GetValue<string>() ?? "Untagged";
        o.Layer = n["layer"]?.GetValue<int>() ?? 0;
        ReadTransform(o.Transform, t);

        if (n["components"] is JsonArray components)
        {
            foreach (var cnode in components)
            {
                if (cnode is not JsonObject c)
                    throw Error("a component is missing");
                var typeName = c["type"]?.GetValue<string>() ?? string.Empty;
                var type = SavedTypes.Find(typeName);
                // The name comes from the data, so it must pass three tests before anything is
                // created: it is a known type, it derives from Component, and the loader may
                // create it.
                if (type is null || !typeof(Component).IsAssignableFrom(type) || !SavedTypes.IsCreatable(type))
                    throw Error($"the component type \"{typeName}\" is not one of ours; scene data cannot create it");
                var component = o.AddComponent(type);
                Register(c["id"], component);
                // Switching off at this point runs no hooks, because the Enabled setter returns
                // early for a component that is not yet created.
                if (c["enabled"]?.GetValue<bool>() == false)
                    component.Enabled = false;
                if (c["fields"] is JsonObject fields)
                    pending.Add((component, fields, $"{string.Concat(path)} ({type.Name})"));
            }
        }

        if (n["children"] is JsonArray children)
        {
            // Children do not inherit holdInactive: only the root of a copy is held back, and each
            // child takes its own saved active state.
            foreach (var child in children)
                ReadObject(child, o.Transform);
        }

        // With holdInactive the saved state is not applied, so the root is still switched off on
        // return whatever the data says, and turning it on is left to the caller.
        if (!holdInactive && n["active"]?.GetValue<bool>() == false)
            o.Active = false;
        path.RemoveAt(path.Count - 1);
        return o;
    }

    /// <summary>Second pass: every member of every component read so far.</summary>
    public void Fill()
    {
        // By now every number is in byId, so a field may refer to an object that comes later in
        // the tree than its own component.
        foreach (var (target, fields, where) in pending)
        {
            path.Clear();
            path.Add(where);
            ReadMembers(target, fields);
        }

        pending.Clear();
        path.Clear();
    }

    private static void ReadTransform(Transform t, JsonObject n)
    {
        if (t is RectTransform r)
        {
            r.AnchorMin = JsonShapes.ReadVector2(n["anchorMin"]);
            r.AnchorMax = JsonShapes.ReadVector2(n["anchorMax"]);
            r.Pivot = JsonShapes.ReadVector2(n["pivot"]);
            r.SizeDelta = JsonShapes.ReadVector2(n["sizeDelta"]);
            // The writer leaves z out when it is zero, so a missing entry means 0.
            var z = n["z"] is { } zn ? JsonShapes.ReadFloat(zn) : 0f;
            r.AnchoredPosition3D = new Vector3(JsonShapes.ReadVector2(n["anchoredPosition"]), z);
        }
        else if (n["position"] is { } p)
        {
            t.LocalPosition = JsonShapes.ReadVector3(p);
        }

        if (n["rotation"] is { } q)
            t.LocalRotation = JsonShapes.ReadQuaternion(q);
        if (n["scale"] is { } s)
            t.LocalScale = JsonShapes.ReadVector3(s);
    }

    private void Register(JsonNode? id, EngineObject o)
    {
        if (id is null)
            return;
        // A repeated number is refused, because references to it would be ambiguous.
        if (!byId.TryAdd(id.GetValue<int>(), o))
            throw Error($"the number {id} is used twice");
    }

    private void ReadMembers(object target, JsonObject fields)
    {
        var type = target.GetType();
        foreach (var (name, node) in fields)
        {
            // Names starting with "$" are markers such as "$type", which ReadRecord has already
            // used, and not members.
            if (name.StartsWith('$'))
                continue;
            path.Add("." + name);
            var m = SavedMember.Find(type, name) ?? throw Error($"{type.Name} has no saved member {name}");
            try
            {
                // A settable member gets a newly read value. One without a setter, such as a
                // get-only list, is filled in place, and the same instance must come back; a
                // different one could not be stored, so it is an error.
                if (m.CanSet)
                {
                    m.Set(target, ReadValue(node, m.Type, null));
                }
                else
                {
                    var current = m.Get(target);
                    var v = ReadValue(node, m.Type, current);
                    if (!ReferenceEquals(v, current))
                        throw Error("the member has no setter and cannot be filled in place");
                }
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException or JsonException or ArgumentException or OverflowException)
            {
                throw Error(e.Message);
            }

            path.RemoveAt(path.Count - 1);
        }
    }

    /// <summary>Reads one value; <paramref name="existing"/> is the instance to fill when the member cannot be set.</summary>
    private object? ReadValue(JsonNode? n, Type t, object? existing)
    {
        var kind = ValueKinds.Of(t);
        // Tested before null, so a member of an unsupported type is reported even when its value
        // is empty.
        if (kind == ValueKind.Unsupported)
            throw Error($"a {t.Name} cannot be loaded");
        // A null leaves a get-only member as it was; otherwise it gives the type's default, such
        // as 0 for an int.
        if (n is null)
            return existing ?? (t.IsValueType ? Activator.CreateInstance(t) : null);
        switch (kind)
        {
            case ValueKind.Primitive:
                return JsonShapes.ReadPrimitive(n, t);
            case ValueKind.String:
                return n.GetValue<string>();
            case ValueKind.Enum:
                // Names are what GraphWriter produces; numbers are accepted as well.
                return n.GetValueKind() == JsonValueKind.String ? Enum.Parse(t, n.GetValue<string>()) : Enum.ToObject(t, n.GetValue<long>());
            case ValueKind.Vector2:
                return JsonShapes.ReadVector2(n);
            case ValueKind.Vector3:
                return JsonShapes.ReadVector3(n);
            case ValueKind.Vector4:
                return JsonShapes.ReadVector4(n);
            case ValueKind.Quaternion:
                return JsonShapes.ReadQuaternion(n);
            case ValueKind.Color:
                return JsonShapes.ReadColor(n);
            case ValueKind.Rect:
                return JsonShapes.ReadRect(n);
            case ValueKind.Array:
                {
                    var a = n as JsonArray ?? throw Error("expected a list");
                    var element = ValueKinds.ElementOf(t);
                    var array = Array.CreateInstance(element, a.Count);
                    for (var i = 0; i < a.Count; i++)
                        array.SetValue(Item(a[i], element, i), i);
                    return array;
                }

            case ValueKind.List:
                {
                    var a = n as JsonArray ?? throw Error("expected a list");
                    var element = ValueKinds.ElementOf(t);
                    // An existing list is emptied and refilled, so the caller's reference check
                    // holds and default entries do not mix with the loaded ones.
                    var list = (IList)(existing ?? Activator.CreateInstance(t)!);
                    list.Clear();
                    for (var i = 0; i < a.Count; i++)
                        list.Add(Item(a[i], element, i));
                    return list;
                }

            case ValueKind.ObjectRef:
            case ValueKind.TransformRef:
            case ValueKind.ComponentRef:
                return ReadRef(n, t);
            case ValueKind.Asset:
                return ReadAsset(n, t);
            case ValueKind.Sprite:
                return ReadSprite(n);
            case ValueKind.Signal:
                {
                    var s = (Signal?)existing ?? new Signal();
                    ReadBindings(n, s.Bindings);
                    return s;
                }

            case ValueKind.SignalOf:
                {
                    var s = existing ?? Activator.CreateInstance(t)!;
                    // The signal's type argument is known only at run time, so its list is fetched
                    // through the writer's reflection helper and filled in place.
                    ReadBindings(n, GraphWriter.BindingsOf(s));
                    return s;
                }

            case ValueKind.Binding:
                return ReadBinding(n);
            default:
                return ReadRecord(n, t, existing);
        }
    }

    private object? Item(JsonNode? n, Type element, int i)
    {
        // The index is pushed for the error message, so a failure in the third element shows as
        // "[2]".
        path.Add($"[{i}]");
        var v = ReadValue(n, element, null);
        path.RemoveAt(path.Count - 1);
        return v;
    }

    private object ReadRecord(JsonNode n, Type declared, object? existing)
    {
        var o = n as JsonObject ?? throw Error("expected a record");
        // Without "$type" the declared type is used; the writer adds the marker only when the real
        // type differs. A named type must be assignable to the declared one, so data cannot put an
        // unrelated object into a member.
        var type = declared;
        if (o["$type"] is { } named)
        {
            var name = named.GetValue<string>();
            type = SavedTypes.Find(name) ?? throw Error($"the type \"{name}\" is not one of ours; scene data cannot create it");
            if (!declared.IsAssignableFrom(type))
                throw Error($"{name} is not a {declared.Name}");
        }

        if (!SavedTypes.IsCreatable(type))
            throw Error($"the type {SavedTypes.NameOf(type)} is not one of ours; scene data cannot create it");
        // The existing instance is reused only when it has exactly the wanted type. A struct is
        // always created anew and filled in its box, which is then returned.
        var target = existing is not null && existing.GetType() == type && !type.IsValueType ? existing : Activator.CreateInstance(type)!;
        ReadMembers(target, o);
        return target;
    }

    private object? ReadRef(JsonNode n, Type t)
    {
        object? hit;
        // "$ref" points into the tree and yields the newly built object; anything else must be an
        // "$ext" index to an object outside it. Either way the result must fit the type the member
        // expects.
        if (n["$ref"] is { } r)
            hit = byId.GetValueOrDefault(r.GetValue<int>()) ?? throw Error($"refers to object {r}, which is not in the data");
        else
            hit = External(n);
        if (hit is not null && !t.IsInstanceOfType(hit))
            throw Error($"refers to a {hit.GetType().Name} where a {t.Name} belongs");
        return hit;
    }

    private object External(JsonNode n)
    {
        if (n["$ext"] is not { } e || externals is null)
            throw Error("expected a reference");
        var i = e.GetValue<int>();
        // The index is checked at both ends: with three externals, 0 to 2 are valid, and -1 or 3
        // is an error.
        return i >= 0 && i < externals.Count ? externals[i] : throw Error("refers to nothing");
    }

    private object ReadAsset(JsonNode n, Type t)
    {
        // Without a key this is an asset carried over by a copy, which is the very same instance
        // and not a resolved one.
        if (n["$asset"] is not { } k)
            return Checked(External(n), t);
        var key = k.GetValue<string>();
        if (resolver is null)
            throw Error($"asset {key} cannot be found: no assets were given");
        IAsset asset;
        try
        {
            asset = resolver.Resolve(key, t);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or KeyNotFoundException or UnauthorizedAccessException or SceneDataException)
        {
            throw Error($"asset {key}: {e.Message}");
        }

        // The resolver is given the wanted type, but the result is still checked before it is
        // used.
        return Checked(asset, t);
    }

    private object ReadSprite(JsonNode n)
    {
        // A sprite comes in three forms: "$sprite" holds a cut-out of a texture described in
        // place, "$asset" names a sprite with its own key, and "$ext" keeps the original one in a
        // copy.
        if (n["$sprite"] is not JsonObject s)
            return n["$asset"] is not null ? ReadAsset(n, typeof(Sprite)) : Checked(External(n), typeof(Sprite));
        var texture = (Texture)ReadAsset(s["texture"] ?? throw Error("the sprite has no texture"), typeof(Texture));
        return new Sprite(texture, JsonShapes.ReadRect(s["region"]), JsonShapes.ReadVector2(s["pivot"]), JsonShapes.ReadFloat(s["pixelsPerUnit"]), JsonShapes.ReadVector4(s["border"]))
        {
            Name = s["name"]?.GetValue<string>() ?? string.Empty,
        };
    }

    private object Checked(object v, Type t) => t.IsInstanceOfType(v) ? v : throw Error($"a {v.GetType().Name} is not a {t.Name}");

    private void ReadBindings(JsonNode n, List<Binding> into)
    {
        var a = n as JsonArray ?? throw Error("expected a list of bindings");
        // Bindings already in the signal are dropped, so the data replaces them.
        into.Clear();
        for (var i = 0; i < a.Count; i++)
        {
            path.Add($"[{i}]");
            into.Add(ReadBinding(a[i] ?? throw Error("a binding is missing")));
            path.RemoveAt(path.Count - 1);
        }
    }

    /// <summary>
    /// A missing or null target is allowed and stays null; BindingInvoker skips such a binding
    /// without an error.
    /// </summary>
    private Binding ReadBinding(JsonNode n) => new()
    {
        Target = n["target"] is { } t ? (Component?)ReadRef(t, typeof(Component)) : null,
        Method = n["method"]?.GetValue<string>() ?? string.Empty,
        Argument = n["argument"] is JsonObject a ? ReadArgument(a) : null,
        PassValue = n["passValue"]?.GetValue<bool>() ?? false,
    };

    /// <summary>
    /// The kind names are the lower-case .NET type names the writer produces, such as "single" for
    /// float, and must stay in step with WriteArgument. The kind keeps an int apart from a long or
    /// a float, which a bare JSON number could not.
    /// </summary>
    private object? ReadArgument(JsonObject a)
    {
        var v = a["value"];
        return a["type"]?.GetValue<string>() switch
        {
            "ref" => v is null ? null : ReadRef(v, typeof(EngineObject)),
            "ext" => v is null ? null : External(v),
            "boolean" => JsonShapes.ReadPrimitive(v, typeof(bool)),
            "int32" => JsonShapes.ReadPrimitive(v, typeof(int)),
            "int64" => JsonShapes.ReadPrimitive(v, typeof(long)),
            "single" => JsonShapes.ReadPrimitive(v, typeof(float)),
            "double" => JsonShapes.ReadPrimitive(v, typeof(double)),

            // An enum travels by member name; the call converts it to the parameter's type.
            "string" or "enum" => v?.GetValue<string>(),
            var other => throw Error($"a binding argument of kind \"{other}\" is not known"),
        };
    }

    private SceneDataException Error(string message) => new($"{string.Concat(path)}: {message}");
}
