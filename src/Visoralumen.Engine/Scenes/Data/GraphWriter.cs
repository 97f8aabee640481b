/*
 * Turns live scene objects into a JSON tree that GraphReader can rebuild. WriteRoots first has
 * Number give every object, transform and component a number, then has WriteObject write them,
 * going through WriteMembers and WriteValue for component data. The copy flag decides what happens
 * to things outside the tree: a copy lists them in Externals, while a save needs an asset key or
 * fails. After a save, AssetKeys holds the keys that were used; after a copy, the reader needs
 * Externals in unchanged order.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json.Nodes;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Engine.Scenes.Data;

/// <summary>
/// Walks scene objects, their transforms and components, and every saved member below them into a
/// JSON tree. Objects inside the walked trees are numbered and referred to by number. When saving,
/// a reference that leaves the trees, or an asset without a key, is an error; when copying, both are
/// kept as the very same objects (listed in <see cref="Externals"/>).
/// </summary>
internal sealed class GraphWriter
{
    private readonly bool copy;
    /// <summary>
    /// Keyed by identity and not by equality, as are the other look-ups here, so two equal but
    /// separate objects keep separate numbers.
    /// </summary>
    private readonly Dictionary<EngineObject, int> ids = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, int> externalIndex = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> externals = [];
    /// <summary>
    /// Ordinal sorting gives the same key order under any culture, and a key used many times is
    /// listed once.
    /// </summary>
    private readonly SortedSet<string> assetKeys = new(StringComparer.Ordinal);
    /// <summary>
    /// The records being written at this moment, from the outermost to the current one; meeting one
    /// of them again means a cycle.
    /// </summary>
    private readonly HashSet<object> open = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> path = [];
    private int nextId;

    public GraphWriter(bool copy) => this.copy = copy;

    public IReadOnlyList<object> Externals => externals;

    public IReadOnlyCollection<string> AssetKeys => assetKeys;

    public int IdOf(EngineObject o) => ids[o];

    public JsonArray WriteRoots(IReadOnlyList<SceneObject> roots)
    {
        // All roots are numbered before any is written, so a member in the first root can refer to
        // an object in the last.
        foreach (var r in roots)
        {
            if (!r.IsDestroying)
                Number(r);
        }

        var list = new JsonArray();
        foreach (var r in roots)
        {
            if (!r.IsDestroying)
                list.Add(WriteObject(r));
        }

        return list;
    }

    /// <summary>
    /// Numbers run depth first from 1: a root with one component and one child gives root 1, its
    /// transform 2, the component 3, the child 4 and the child's transform 5.
    /// </summary>
    private void Number(SceneObject o)
    {
        ids[o] = ++nextId;
        ids[o.Transform] = ++nextId;
        foreach (var c in o.Components)
        {
            // WriteObject must skip the same dying components and children as this method, because
            // it looks up numbers that exist only for what was visited here.
            if (!c.IsDestroying)
                ids[c] = ++nextId;
        }

        foreach (var child in o.Transform.Children)
        {
            if (!child.Owner.IsDestroying)
                Number(child.Owner);
        }
    }

    private JsonObject WriteObject(SceneObject o)
    {
        path.Add(path.Count == 0 ? o.Name : "/" + o.Name);
        var n = new JsonObject { ["id"] = ids[o], ["name"] = o.Name };
        // Values equal to the reader's defaults are left out to keep the data small: active,
        // "Untagged", layer 0 and, further down, an enabled component.
        if (!o.Active)
            n["active"] = false;
        if (o.Tag != "Untagged")
            n["tag"] = o.Tag;
        if (o.Layer != 0)
            n["layer"] = o.Layer;
        n["transform"] = WriteTransform(o.Transform);

        var components = new JsonArray();
        foreach (var c in o.Components)
        {
            if (c.IsDestroying)
                continue;
            var type = c.GetType();
            path.Add($" ({type.Name})");
            // Checked while writing, so that a type the reader would refuse fails here and not
            // when the data is loaded.
            if (!SavedTypes.IsCreatable(type))
                throw Error($"the component type {SavedTypes.NameOf(type)} is not one the loader may create");
            var cn = new JsonObject { ["id"] = ids[c], ["type"] = SavedTypes.NameOf(type) };
            if (!c.Enabled)
                cn["enabled"] = false;
            cn["fields"] = WriteMembers(c, type);
            components.Add(cn);
            path.RemoveAt(path.Count - 1);
        }

        if (components.Count > 0)
            n["components"] = components;

        var children = new JsonArray();
        foreach (var child in o.Transform.Children)
        {
            if (!child.Owner.IsDestroying)
                children.Add(WriteObject(child.Owner));
        }

        if (children.Count > 0)
            n["children"] = children;
        path.RemoveAt(path.Count - 1);
        return n;
    }

    private JsonObject WriteTransform(Transform t)
    {
        var n = new JsonObject { ["id"] = ids[t] };
        if (t is RectTransform r)
        {
            // This flag tells the reader which kind of transform to construct, before it reads any
            // of the values.
            n["rect"] = true;
            n["anchorMin"] = JsonShapes.Vector(r.AnchorMin);
            n["anchorMax"] = JsonShapes.Vector(r.AnchorMax);
            n["pivot"] = JsonShapes.Vector(r.Pivot);
            n["sizeDelta"] = JsonShapes.Vector(r.SizeDelta);
            n["anchoredPosition"] = JsonShapes.Vector(r.AnchoredPosition);
            if (r.AnchoredPosition3D.Z != 0)
                n["z"] = JsonShapes.Float(r.AnchoredPosition3D.Z);
        }
        else
        {
            n["position"] = JsonShapes.Vector(t.LocalPosition);
        }

        n["rotation"] = JsonShapes.Vector(t.LocalRotation);
        n["scale"] = JsonShapes.Vector(t.LocalScale);
        return n;
    }

    private JsonObject WriteMembers(object target, Type type)
    {
        var n = new JsonObject();
        foreach (var m in SavedMember.For(type))
        {
            path.Add("." + m.Name);
            n[m.Name] = WriteValue(m.Get(target), m.Type);
            path.RemoveAt(path.Count - 1);
        }

        return n;
    }

    private JsonNode? WriteValue(object? v, Type declared)
    {
        var kind = ValueKinds.Of(declared);
        // The declared type decides, even for a null value, so an unsupported member shows up at
        // once and not only when it happens to be filled.
        if (kind == ValueKind.Unsupported)
            throw Error($"a {declared.Name} cannot be saved; mark the member [NonSaved] if it is run-time state");
        // Null is written as an explicit JSON null, and the reader turns it into the type's
        // default or leaves a get-only member alone.
        if (v is null)
            return null;
        switch (kind)
        {
            case ValueKind.Primitive:
                return JsonShapes.Primitive(v);
            case ValueKind.String:
                return JsonValue.Create((string)v);
            case ValueKind.Enum:
                // Combined flags come out as "A, B" and a value without a name as its digits;
                // Enum.Parse reads both back.
                return JsonValue.Create(v.ToString());
            case ValueKind.Vector2:
                return JsonShapes.Vector((Vector2)v);
            case ValueKind.Vector3:
                return JsonShapes.Vector((Vector3)v);
            case ValueKind.Vector4:
                return JsonShapes.Vector((Vector4)v);
            case ValueKind.Quaternion:
                return JsonShapes.Vector((Quaternion)v);
            case ValueKind.Color:
                return JsonShapes.Vector((Color)v);
            case ValueKind.Rect:
                return JsonShapes.Vector((Rect)v);
            case ValueKind.Array:
            case ValueKind.List:
                {
                    var element = ValueKinds.ElementOf(declared);
                    var a = new JsonArray();
                    var i = 0;
                    foreach (var e in (IEnumerable)v)
                    {
                        path.Add($"[{i++}]");
                        // Elements are written against the declared element type, so a record of a
                        // derived type gets its "$type" marker.
                        a.Add(WriteValue(e, element));
                        path.RemoveAt(path.Count - 1);
                    }

                    return a;
                }

            case ValueKind.ObjectRef:
            case ValueKind.TransformRef:
            case ValueKind.ComponentRef:
                return Ref((EngineObject)v);
            case ValueKind.Asset:
                return Asset((IAsset)v);
            case ValueKind.Sprite:
                return WriteSprite((Sprite)v);
            case ValueKind.Signal:
                return WriteBindings(((Signal)v).Bindings);
            case ValueKind.SignalOf:
                return WriteBindings(BindingsOf(v));
            case ValueKind.Binding:
                return WriteBinding((Binding)v);
            default:
                return WriteRecord(v, declared);
        }
    }

    private JsonNode WriteRecord(object v, Type declared)
    {
        var type = v.GetType();
        if (!SavedTypes.IsCreatable(type) || !SavedTypes.IsAllowed(declared))
            throw Error($"{SavedTypes.NameOf(type)} is not a record type the loader may create");
        // Structs are left out because each boxing makes a new object, so identity says nothing
        // about them.
        if (!type.IsValueType && !open.Add(v))
            throw Error($"the {type.Name} contains itself");
        var n = WriteMembers(v, type);
        // The marker is needed only where the reader could not tell the type from the member's
        // declaration.
        if (type != declared)
            n.Insert(0, "$type", SavedTypes.NameOf(type));
        // Taken out again once written, so one record may stand in two places without counting as
        // a cycle. It is then written twice and read back as two separate instances.
        open.Remove(v);
        return n;
    }

    private JsonNode? Ref(EngineObject o)
    {
        // A reference to a destroyed or dying object becomes null. This comes before the number
        // look-up, so such an object is neither an error when saving nor an external when copying.
        if (!o.IsAlive || o.IsDestroying)
            return null;
        // Objects inside the tree go by number even in a copy, which is how a copied component
        // comes to point at its copied neighbours.
        if (ids.TryGetValue(o, out var id))
            return new JsonObject { ["$ref"] = id };
        if (copy)
            return External(o);
        throw Error($"refers to {o}, which is outside the saved objects");
    }

    private JsonNode Asset(IAsset a)
    {
        // A copy stays in memory and can share the asset itself, so it needs no key.
        if (copy)
            return External(a);
        if (string.IsNullOrEmpty(a.AssetKey))
            throw Error($"the {a.GetType().Name} has no asset key; add it through the content context");
        assetKeys.Add(a.AssetKey);
        return new JsonObject { ["$asset"] = a.AssetKey };
    }

    private JsonNode WriteSprite(Sprite s)
    {
        if (copy)
            return External(s);
        // A sprite with its own key is saved by that key. Any other is described as a region of
        // its texture, and the texture must then have a key.
        if ((object)s is IAsset { AssetKey.Length: > 0 } keyed)
            return Asset(keyed);
        var texture = Asset(s.Texture);
        return new JsonObject
        {
            ["$sprite"] = new JsonObject
            {
                ["texture"] = texture,
                ["name"] = s.Name,
                ["region"] = JsonShapes.Vector(s.Region),
                ["pivot"] = JsonShapes.Vector(s.Pivot),
                ["pixelsPerUnit"] = JsonShapes.Float(s.PixelsPerUnit),
                ["border"] = JsonShapes.Vector(s.Border),
            },
        };
    }

    private JsonArray WriteBindings(List<Binding> bindings)
    {
        var a = new JsonArray();
        for (var i = 0; i < bindings.Count; i++)
        {
            path.Add($"[{i}]");
            a.Add(WriteBinding(bindings[i]));
            path.RemoveAt(path.Count - 1);
        }

        return a;
    }

    private JsonObject WriteBinding(Binding b)
    {
        var n = new JsonObject
        {
            ["target"] = b.Target is null ? null : Ref(b.Target),
            ["method"] = b.Method,
        };
        if (b.Argument is not null)
            n["argument"] = WriteArgument(b.Argument);
        if (b.PassValue)
            n["passValue"] = true;
        return n;
    }

    private JsonObject WriteArgument(object a)
    {
        // Engine objects are tested before the copy branch, so an argument inside the tree is
        // remapped to the copy; other arguments are carried over as they are.
        if (a is EngineObject o)
            return new JsonObject { ["type"] = "ref", ["value"] = Ref(o) };
        if (copy)
            return new JsonObject { ["type"] = "ext", ["value"] = External(a) };
        return a switch
        {
            bool or int or long or float or double => new JsonObject { ["type"] = a.GetType().Name.ToLowerInvariant(), ["value"] = JsonShapes.Primitive(a) },
            string s => new JsonObject { ["type"] = "string", ["value"] = s },
            Enum e => new JsonObject { ["type"] = "enum", ["value"] = e.ToString() },
            _ => throw Error($"a binding argument of type {a.GetType().Name} cannot be saved"),
        };
    }

    private JsonObject External(object o)
    {
        // An object met again reuses its first index, so Externals holds each instance once and
        // indexes match list positions.
        if (!externalIndex.TryGetValue(o, out var i))
        {
            i = externals.Count;
            externals.Add(o);
            externalIndex[o] = i;
        }

        return new JsonObject { ["$ext"] = i };
    }

    /// <summary>
    /// Reflection is needed because the signal's type argument is unknown here. The signal type
    /// must have a public Bindings property of type List&lt;Binding&gt;; the live list is returned,
    /// which lets GraphReader fill it.
    /// </summary>
    internal static List<Binding> BindingsOf(object signal) =>
        (List<Binding>)signal.GetType().GetProperty(nameof(Signal.Bindings), BindingFlags.Instance | BindingFlags.Public)!.GetValue(signal)!;

    private SceneDataException Error(string message) => new($"{string.Concat(path)}: {message}");
}
