/*
 * Encodes in two passes over the frames. BuildPalette first counts the colours of all frames, then
 * Write turns each frame into palette indices, compresses them with Lzw and cuts the result into
 * blocks with WriteBlocks. Colours travel between these steps as 15-bit keys made by Key and
 * widened again by Colour. Each frame needs at least width * height * 4 bytes and an entry in
 * delays, and the image must have at least one pixel.
 */
namespace Visoralumen.Content.Scenes.Startup;

/// <summary>
/// Writes an animated GIF (89a, looping) from RGBA frames of one size: one palette of the 255 most used
/// colours over all frames (5 bits a channel), index 255 for transparent pixels, LZW-compressed frames.
/// The same frames always give the same bytes.
/// </summary>
public static class GifWriter
{
    private const int Transparent = 255;

    /// <summary>Frames are straight RGBA8, top row first; delays are in hundredths of a second.</summary>
    public static byte[] Write(int width, int height, IReadOnlyList<byte[]> frames, IReadOnlyList<int> delays)
    {
        var palette = BuildPalette(frames);
        // Remembers the palette index for each 15-bit key across all frames, so the search in
        // Nearest runs once per distinct colour, not once per pixel.
        var lookup = new Dictionary<int, byte>();
        using var o = new MemoryStream();
        void W(params byte[] b) => o.Write(b);
        void W16(int v) => W((byte)v, (byte)(v >> 8));

        W("GIF89a"u8.ToArray());
        W16(width);
        W16(height);
        W(0xF7, 0, 0); // global table of 256 colours
        // The table must have 256 entries, so unused places are filled with black. The palette
        // stops at 255 colours, which leaves the transparent index as filler.
        for (var i = 0; i < 256; i++)
        {
            var c = i < palette.Count ? Colour(palette[i]) : 0;
            W((byte)(c >> 16), (byte)(c >> 8), (byte)c);
        }

        W(0x21, 0xFF, 11);
        W("NETSCAPE2.0"u8.ToArray());
        // A loop count of zero means the animation repeats without end.
        W(3, 1, 0, 0, 0);

        var indices = new byte[width * height];
        for (var f = 0; f < frames.Count; f++)
        {
            var px = frames[f];
            for (var i = 0; i < indices.Length; i++)
            {
                var a = px[(i * 4) + 3];
                // BuildPalette uses the same cut at 128, so the colours counted there are those of
                // the pixels drawn here.
                if (a < 128)
                {
                    indices[i] = Transparent;
                    continue;
                }

                var key = Key(px[i * 4], px[(i * 4) + 1], px[(i * 4) + 2]);
                if (!lookup.TryGetValue(key, out var index))
                    lookup[key] = index = Nearest(palette, key);
                indices[i] = index;
            }

            // 0x09 joins disposal method 2 with the transparency flag. Without that disposal,
            // transparent pixels would show the previous frame. The delay is stored low byte
            // first: 300 becomes 0x2C, 0x01.
            W(0x21, 0xF9, 4, 0x09, (byte)delays[f], (byte)(delays[f] >> 8), Transparent, 0); // restore to background, transparent index
            W(0x2C, 0, 0, 0, 0);
            W16(width);
            W16(height);
            W(0);
            // The minimum code size of 8 fits the clear code 256 and the 9-bit start in Lzw; these
            // have to change together.
            W(8);
            WriteBlocks(o, Lzw(indices));
        }

        W(0x3B);
        return o.ToArray();
    }

    /// <summary>
    /// Keeps the top five bits of each channel: (255, 128, 8) gives 31, 16 and 1, packed as 32257.
    /// </summary>
    private static int Key(byte r, byte g, byte b) => ((r >> 3) << 10) | ((g >> 3) << 5) | (b >> 3);

    private static int Colour(int key)
    {
        // Repeating the high bits at the bottom spreads 0 to 31 over the full range: 31 becomes
        // 255 and 16 becomes 132.
        int Expand(int v) => (v << 3) | (v >> 2);
        return (Expand((key >> 10) & 31) << 16) | (Expand((key >> 5) & 31) << 8) | Expand(key & 31);
    }

    private static List<int> BuildPalette(IReadOnlyList<byte[]> frames)
    {
        var counts = new Dictionary<int, int>();
        foreach (var px in frames)
        {
            for (var i = 0; i < px.Length; i += 4)
            {
                if (px[i + 3] < 128)
                    continue;
                var key = Key(px[i], px[i + 1], px[i + 2]);
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        }

        // Equal counts are ordered by key, so the result does not depend on dictionary order.
        var keys = counts.OrderByDescending(static p => p.Value).ThenBy(static p => p.Key).Take(Transparent).Select(static p => p.Key).ToList();
        // With no opaque pixel at all, black stands in so that the palette is never empty.
        return keys.Count == 0 ? [0] : keys;
    }

    private static byte Nearest(List<int> palette, int key)
    {
        var c = Colour(key);
        int r = (c >> 16) & 255, g = (c >> 8) & 255, b = c & 255;
        var best = 0;
        var bestDistance = int.MaxValue;
        for (var i = 0; i < palette.Count; i++)
        {
            var p = Colour(palette[i]);
            int dr = ((p >> 16) & 255) - r, dg = ((p >> 8) & 255) - g, db = (p & 255) - b;
            var d = (dr * dr * 3) + (dg * dg * 4) + (db * db * 2);
            // The strict comparison keeps the first of equally near colours, which is the more
            // frequent one, as the palette is sorted by count.
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }

        return (byte)best;
    }

    /// <summary>Variable-length LZW of 8-bit indices, as GIF wants it: clear code first, codes packed least significant bit first.</summary>
    private static byte[] Lzw(byte[] indices)
    {
        const int clear = 256, end = 257;
        var output = new List<byte>(indices.Length / 2);
        int buffer = 0, bits = 0;
        void Emit(int code, int size)
        {
            // Fewer than 8 bits remain between calls, so a 12-bit code brings the buffer to 19
            // bits at most.
            buffer |= code << bits;
            bits += size;
            while (bits >= 8)
            {
                output.Add((byte)buffer);
                buffer >>= 8;
                bits -= 8;
            }
        }

        var table = new Dictionary<int, int>();
        var next = end + 1;
        var size = 9;
        Emit(clear, size);
        var prefix = indices[0];
        int current = prefix;
        for (var i = 1; i < indices.Length; i++)
        {
            var k = indices[i];
            // Code and pixel are packed into one key; the pixel is below 256, so two different
            // pairs cannot collide.
            var entry = (current << 8) | k;
            if (table.TryGetValue(entry, out var code))
            {
                current = code;
                continue;
            }

            Emit(current, size);
            table[entry] = next++;
            if (next >= 4095)
            {
                // The table is full: start again, as readers expect, before any code needs 13 bits.
                Emit(clear, size);
                table.Clear();
                next = end + 1;
                size = 9;
            }
            else if (next > (1 << size) && size < 12)
            {
                // Codes widen once the newest entry no longer fits: adding code 512 makes next
                // 513, and the following code uses 10 bits.
                size++;
            }

            current = k;
        }

        Emit(current, size);
        Emit(end, size);
        if (bits > 0)
            output.Add((byte)buffer);
        return [.. output];
    }

    private static void WriteBlocks(Stream o, byte[] data)
    {
        // Each block starts with its length, at most 255: 600 bytes are split into 255, 255 and
        // 90. The zero after the loop ends the image data.
        for (var i = 0; i < data.Length; i += 255)
        {
            var n = Math.Min(255, data.Length - i);
            o.WriteByte((byte)n);
            o.Write(data, i, n);
        }

        o.WriteByte(0);
    }
}
