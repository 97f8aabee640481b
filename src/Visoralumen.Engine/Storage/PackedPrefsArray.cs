using System.Buffers.Binary;
using System.Text;

namespace Visoralumen.Engine.Storage;

/// <summary>
/// Arrays kept in one preference string each. The bytes start with a kind code (float 0,
/// integer 1, bool 2, string 3). Floats and integers follow as 4 little-endian bytes each; bools
/// as a 4-byte little-endian count and then one bit per element, lowest bit first; the whole is
/// stored as standard Base64. A string array stores the Base64 of its kind code and one length
/// byte per element (UTF-16 code units, below 256), then "|", then the elements joined. Text that
/// is not such an array (bad Base64, another kind, a count or length beyond the bytes) reads as
/// an empty array, as does a missing key.
/// </summary>
public static class PackedPrefsArray
{
    private const byte FloatKind = 0;
    private const byte IntKind = 1;
    private const byte BoolKind = 2;
    private const byte StringKind = 3;

    public static bool SetBoolArray(string key, bool[] values) => Store(key, EncodeBools(values));

    public static bool[] GetBoolArray(string key) => DecodeBools(Read(key));

    public static bool SetIntArray(string key, int[] values) => Store(key, EncodeInts(values));

    public static int[] GetIntArray(string key) => DecodeInts(Read(key));

    public static bool SetFloatArray(string key, float[] values) => Store(key, EncodeFloats(values));

    public static float[] GetFloatArray(string key) => DecodeFloats(Read(key));

    /// <summary>Refused (false, nothing stored) when an element is null or 256 code units or longer.</summary>
    public static bool SetStringArray(string key, string[] values) => Store(key, EncodeStrings(values));

    public static string[] GetStringArray(string key) => DecodeStrings(Read(key));

    public static string EncodeBools(bool[] values)
    {
        var bytes = new byte[5 + ((values.Length + 7) / 8)];
        bytes[0] = BoolKind;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1), values.Length);
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i])
                bytes[5 + (i / 8)] |= (byte)(1 << (i % 8));
        }

        return Convert.ToBase64String(bytes);
    }

    public static bool[] DecodeBools(string? text)
    {
        var bytes = Bytes(text, BoolKind);
        if (bytes is null || bytes.Length <= 4)
            return [];
        var count = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(1));

        // A count the bytes cannot hold is damage, not an array.
        if (count < 0 || (long)count > (bytes.Length - 5L) * 8)
            return [];
        var values = new bool[count];
        for (var i = 0; i < count; i++)
            values[i] = (bytes[5 + (i / 8)] & (1 << (i % 8))) != 0;
        return values;
    }

    public static string EncodeInts(int[] values)
    {
        var bytes = new byte[1 + (values.Length * 4)];
        bytes[0] = IntKind;
        for (var i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1 + (i * 4)), values[i]);
        return Convert.ToBase64String(bytes);
    }

    public static int[] DecodeInts(string? text)
    {
        var bytes = Bytes(text, IntKind);
        if (bytes is null || (bytes.Length - 1) % 4 != 0)
            return [];
        var values = new int[(bytes.Length - 1) / 4];
        for (var i = 0; i < values.Length; i++)
            values[i] = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(1 + (i * 4)));
        return values;
    }

    public static string EncodeFloats(float[] values)
    {
        var bytes = new byte[1 + (values.Length * 4)];
        bytes[0] = FloatKind;
        for (var i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(1 + (i * 4)), values[i]);
        return Convert.ToBase64String(bytes);
    }

    public static float[] DecodeFloats(string? text)
    {
        var bytes = Bytes(text, FloatKind);
        if (bytes is null || (bytes.Length - 1) % 4 != 0)
            return [];
        var values = new float[(bytes.Length - 1) / 4];
        for (var i = 0; i < values.Length; i++)
            values[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(1 + (i * 4)));
        return values;
    }

    /// <summary>The stored text, or null when an element is null or too long to be counted in a byte.</summary>
    public static string? EncodeStrings(string[] values)
    {
        var header = new byte[1 + values.Length];
        header[0] = StringKind;
        var joined = new StringBuilder();
        for (var i = 0; i < values.Length; i++)
        {
            var v = values[i];
            if (v is null || v.Length > 255)
                return null;
            header[1 + i] = (byte)v.Length;
            joined.Append(v);
        }

        return Convert.ToBase64String(header) + "|" + joined;
    }

    public static string[] DecodeStrings(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return [];
        var bar = text.IndexOf('|', StringComparison.Ordinal);
        if (bar <= 3)
            return [];
        var header = Bytes(text[..bar], StringKind);
        if (header is null)
            return [];
        var values = new string[header.Length - 1];
        var at = bar + 1;
        for (var i = 0; i < values.Length; i++)
        {
            var length = header[1 + i];
            if (at + length > text.Length)
                return [];
            values[i] = text.Substring(at, length);
            at += length;
        }

        return values;
    }

    private static string? Read(string key) => Preferences.Has(key) ? Preferences.GetString(key) : null;

    private static bool Store(string key, string? text)
    {
        if (text is null)
            return false;
        try
        {
            Preferences.SetString(key, text);
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, "storing " + key);
            return false;
        }
    }

    /// <summary>The decoded bytes when the text is Base64 of an array of that kind, else null.</summary>
    private static byte[]? Bytes(string? text, byte kind)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        var buffer = new byte[(text.Length * 3 / 4) + 3];
        if (!Convert.TryFromBase64String(text, buffer, out var written) || written < 1 || buffer[0] != kind)
            return null;
        return buffer.AsSpan(0, written).ToArray();
    }
}
