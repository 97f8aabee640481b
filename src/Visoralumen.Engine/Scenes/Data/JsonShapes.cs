/*
 * Converts numbers, small vectors, colours, rectangles and boxed primitives to JSON nodes and
 * back. The vector writers go through Floats and the vector readers through ReadFloats, so the
 * non-finite rule and the length check each sit in one place. Components are stored as bare arrays
 * without names, so a writer and its reader must agree on their order. Missing nodes and wrong
 * lengths throw SceneDataException, while a node of the wrong kind or unparsable text throws the
 * JSON or parsing library's own exception, which SceneData.Load wraps.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Visoralumen.Engine.Mathematics;

namespace Visoralumen.Engine.Scenes.Data;

/// <summary>Numbers and small vectors as JSON. Non-finite floats are written as text, which plain JSON cannot hold as numbers.</summary>
internal static class JsonShapes
{
    /// <summary>
    /// The invariant culture keeps the text the same on every machine, e.g. "NaN" or "-Infinity",
    /// so ReadDouble can parse it back.
    /// </summary>
    public static JsonNode Float(float v) => float.IsFinite(v) ? JsonValue.Create(v) : JsonValue.Create(v.ToString(CultureInfo.InvariantCulture));

    public static JsonNode Double(double v) => double.IsFinite(v) ? JsonValue.Create(v) : JsonValue.Create(v.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Goes through double and narrows; a number too large for a float, such as 1e39, becomes
    /// infinity instead of throwing.
    /// </summary>
    public static float ReadFloat(JsonNode? n) => (float)ReadDouble(n);

    public static double ReadDouble(JsonNode? n)
    {
        if (n is null)
            throw new SceneDataException("a number is missing");
        // Text is how Float and Double store non-finite values, but ordinary numeric text such as
        // "1.5" is accepted here too.
        if (n.GetValueKind() == JsonValueKind.String)
            return double.Parse(n.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture);
        // A node created in memory from a float gives only a float, and asking it for a double
        // would throw, so that case is widened by hand. A parsed node offers both and is read as
        // double, which keeps its full precision.
        return n is JsonValue v && v.TryGetValue<float>(out var f) && !v.TryGetValue<double>(out _) ? f : n.GetValue<double>();
    }

    public static JsonArray Floats(params ReadOnlySpan<float> values)
    {
        var a = new JsonArray();
        foreach (var v in values)
            a.Add(Float(v));
        return a;
    }

    public static float[] ReadFloats(JsonNode? n, int count)
    {
        // The exact length is required: [1, 2] read as a Vector3 throws instead of leaving Z at
        // zero.
        if (n is not JsonArray a || a.Count != count)
            throw new SceneDataException($"expected {count} numbers");
        var r = new float[count];
        for (var i = 0; i < count; i++)
            r[i] = ReadFloat(a[i]);
        return r;
    }

    public static JsonArray Vector(Vector2 v) => Floats(v.X, v.Y);

    public static JsonArray Vector(Vector3 v) => Floats(v.X, v.Y, v.Z);

    public static JsonArray Vector(Vector4 v) => Floats(v.X, v.Y, v.Z, v.W);

    public static JsonArray Vector(Quaternion q) => Floats(q.X, q.Y, q.Z, q.W);

    public static JsonArray Vector(Color c) => Floats(c.R, c.G, c.B, c.A);

    public static JsonArray Vector(Rect r) => Floats(r.X, r.Y, r.Width, r.Height);

    public static Vector2 ReadVector2(JsonNode? n)
    {
        var f = ReadFloats(n, 2);
        return new Vector2(f[0], f[1]);
    }

    public static Vector3 ReadVector3(JsonNode? n)
    {
        var f = ReadFloats(n, 3);
        return new Vector3(f[0], f[1], f[2]);
    }

    public static Vector4 ReadVector4(JsonNode? n)
    {
        var f = ReadFloats(n, 4);
        return new Vector4(f[0], f[1], f[2], f[3]);
    }

    public static Quaternion ReadQuaternion(JsonNode? n)
    {
        var f = ReadFloats(n, 4);
        return new Quaternion(f[0], f[1], f[2], f[3]);
    }

    public static Color ReadColor(JsonNode? n)
    {
        var f = ReadFloats(n, 4);
        return new Color(f[0], f[1], f[2], f[3]);
    }

    public static Rect ReadRect(JsonNode? n)
    {
        var f = ReadFloats(n, 4);
        return new Rect(f[0], f[1], f[2], f[3]);
    }

    /// <summary>
    /// Matches the boxed type exactly, so a boxed enum fits no arm and throws. A char becomes
    /// one-character text, the form ReadPrimitive expects.
    /// </summary>
    public static JsonNode Primitive(object v) => v switch
    {
        bool b => JsonValue.Create(b),
        float f => Float(f),
        double d => Double(d),
        int i => JsonValue.Create(i),
        long l => JsonValue.Create(l),
        short s => JsonValue.Create(s),
        byte b => JsonValue.Create(b),
        sbyte s => JsonValue.Create(s),
        ushort u => JsonValue.Create(u),
        uint u => JsonValue.Create(u),
        ulong u => JsonValue.Create(u),
        char c => JsonValue.Create(c.ToString()),
        _ => throw new SceneDataException($"{v.GetType().Name} is not a number"),
    };

    /// <summary>
    /// The result is boxed as the exact type of the arm taken, so a short setting gets a boxed
    /// short and not an int. For an enum type the type code is that of its underlying number, and
    /// that number is returned.
    /// </summary>
    public static object ReadPrimitive(JsonNode? n, Type t)
    {
        // Null reads as the type's default, e.g. 0 or false, unlike ReadFloat and ReadDouble,
        // which throw.
        if (n is null)
            return Activator.CreateInstance(t)!;
        return Type.GetTypeCode(t) switch
        {
            TypeCode.Boolean => n.GetValue<bool>(),
            TypeCode.Single => ReadFloat(n),
            TypeCode.Double => ReadDouble(n),
            TypeCode.Int32 => n.GetValue<int>(),
            TypeCode.Int64 => n.GetValue<long>(),
            TypeCode.Int16 => n.GetValue<short>(),
            TypeCode.Byte => n.GetValue<byte>(),
            TypeCode.SByte => n.GetValue<sbyte>(),
            TypeCode.UInt16 => n.GetValue<ushort>(),
            TypeCode.UInt32 => n.GetValue<uint>(),
            TypeCode.UInt64 => n.GetValue<ulong>(),
            TypeCode.Char => n.GetValue<string>() is [var c] ? c : throw new SceneDataException("expected one character"),
            _ => throw new SceneDataException($"{t.Name} is not a number"),
        };
    }
}
