/*
 * Maps a declared type to the ValueKind that says how its values are stored. Of is the entry
 * point: it classifies a type on first request and answers from a cache afterwards, while Classify
 * calls back into Of for array and list elements, so nested types are judged and cached too. The
 * tests run from exact types to broad ones, and the first match wins.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Engine.Scenes.Data;

/// <summary>Classifies declared types once; the walk then switches on the kind.</summary>
internal static class ValueKinds
{
    private static readonly ConcurrentDictionary<Type, ValueKind> Cache = new();

    public static ValueKind Of(Type t) => Cache.GetOrAdd(t, Classify);

    /// <summary>
    /// Meant for arrays and single-argument generics: int[] and List&lt;int&gt; both give int. A
    /// type that is neither has no generic argument to return, and the index throws.
    /// </summary>
    public static Type ElementOf(Type t) => t.IsArray ? t.GetElementType()! : t.GetGenericArguments()[0];

    private static ValueKind Classify(Type t)
    {
        if (Nullable.GetUnderlyingType(t) is not null)
            return ValueKind.Unsupported;
        if (t == typeof(string))
            return ValueKind.String;
        if (t.IsEnum)
            return ValueKind.Enum;
        if (t.IsPrimitive && t != typeof(IntPtr) && t != typeof(UIntPtr))
            return ValueKind.Primitive;
        if (t == typeof(Vector2))
            return ValueKind.Vector2;
        if (t == typeof(Vector3))
            return ValueKind.Vector3;
        if (t == typeof(Vector4))
            return ValueKind.Vector4;
        if (t == typeof(Quaternion))
            return ValueKind.Quaternion;
        if (t == typeof(Color))
            return ValueKind.Color;
        if (t == typeof(Rect))
            return ValueKind.Rect;
        // A container is only as storable as its element: int[][] passes because int[] does, while
        // int[,] fails on rank and int?[] on its element.
        if (t.IsArray)
            return t.GetArrayRank() == 1 && Of(t.GetElementType()!) != ValueKind.Unsupported ? ValueKind.Array : ValueKind.Unsupported;
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            return Of(t.GetGenericArguments()[0]) != ValueKind.Unsupported ? ValueKind.List : ValueKind.Unsupported;
        if (t == typeof(SceneObject))
            return ValueKind.ObjectRef;
        if (typeof(Transform).IsAssignableFrom(t))
            return ValueKind.TransformRef;
        if (typeof(Component).IsAssignableFrom(t))
            return ValueKind.ComponentRef;
        // Comes before the IAsset test so that a sprite gets its own kind.
        if (t == typeof(Sprite))
            return ValueKind.Sprite;
        if (typeof(IAsset).IsAssignableFrom(t))
            return ValueKind.Asset;
        if (t == typeof(Signal))
            return ValueKind.Signal;
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Signal<>))
            return ValueKind.SignalOf;
        if (t == typeof(Binding))
            return ValueKind.Binding;
        // Whether a record type is one of ours is asked at each use: the whitelist changes.
        if (!typeof(EngineObject).IsAssignableFrom(t) && !typeof(Delegate).IsAssignableFrom(t) && !t.IsInterface && !t.IsGenericType && !t.IsPointer)
            return ValueKind.Record;
        // Left over here are a field declared as plain EngineObject, delegates, interfaces outside
        // IAsset, and other generics such as Dictionary<string, int>.
        return ValueKind.Unsupported;
    }
}
