namespace Visoralumen.Engine.Physics3D;

/// <summary>
/// A set of layers as bits, for ray casts, overlaps and cameras. Layer names live in a small
/// table that the app fills at start; layer 0 is "Default".
/// </summary>
public struct LayerMask
{
    private static readonly string[] Names = new string[32];

    /// <summary>Bit n set means layer n is in the set.</summary>
    public int Value;

    static LayerMask()
    {
        ResetNames();
        EngineHost.OnReset(ResetNames);
    }

    public LayerMask(int value) => Value = value;

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>Names a layer; an empty name clears it.</summary>
    public static void SetLayerName(int layer, string name)
    {
        CheckLayer(layer);
        Names[layer] = name;
    }

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name))
            return -1;
        for (var i = 0; i < Names.Length; i++)
        {
            if (Names[i] == name)
                return i;
        }

        return -1;
    }

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }

        return mask;
    }

    public readonly bool Contains(int layer) => layer is >= 0 and < 32 && (Value & (1 << layer)) != 0;

    internal static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }

    private static void ResetNames()
    {
        Array.Fill(Names, string.Empty);
        Names[0] = "Default";
    }
}
