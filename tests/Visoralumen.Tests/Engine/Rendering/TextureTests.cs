/*
 * Checks a texture's pixels, decoded in the background from PNG bytes that Png makes, and its
 * record of changed rows. PixelsReady polls the decoding without waiting for it, while reading
 * Pixels waits until it is done. TakeChangedRows returns the first row and the count, and empties
 * the record.
 */
using SkiaSharp;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Tests.Engine.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void APictureDecodedAsideBecomesReadyWithTheFilesPixels()
    {
        var picture = Texture.FromFile(Png(SKColors.Blue), "blue");
        var frames = 0;
        while (!picture.PixelsReady())
        {
            // HasPixels must stay false until PixelsReady has returned true, even if decoding ends
            // between the two calls.
            Assert.False(picture.HasPixels);
            Thread.Sleep(1);
            Assert.True(++frames < 5000, "the picture never finished decoding");
        }

        Assert.True(picture.HasPixels);
        Assert.Equal([0, 0, 255, 255], picture.Pixels[..4]);

        // Asking for the pixels while the decoding runs waits for it.
        Assert.True(picture.ReleasePixels());
        picture.PixelsReady();
        Assert.Equal([0, 0, 255, 255], picture.Pixels[..4]);
        Assert.True(picture.PixelsReady());
    }

    [Fact]
    public void ABodyThatCannotBeDecodedAsideShowsClear()
    {
        // The header is whole, so the size is read on load; the picture data after it is garbage.
        var png = Png(SKColors.Red, noise: true);
        // Noise compresses badly, so half the file still ends inside the picture data.
        var cut = png[..(png.Length / 2)];
        // Skips the 4-byte chunk name and the first 4 bytes of its data. The position found in png
        // also holds in cut, which is its first half.
        var data = png.AsSpan().IndexOf("IDAT"u8) + 8;
        Array.Fill<byte>(cut, 0x55, data, cut.Length - data);
        var picture = Texture.FromFile(cut, "cut");
        Assert.True(SpinWait.SpinUntil(picture.PixelsReady, 5000));
        Assert.Equal(64 * 64 * 4, picture.Pixels.Length);
        Assert.All(picture.Pixels, b => Assert.Equal(0, b));
    }

    [Fact]
    public void ChangedRowsAddUpUntilTakenAndAWholeChangeCoversEveryRow()
    {
        var page = new Texture(8, 100);
        Assert.Equal((0, 0), page.TakeChangedRows());

        page.MarkRowsChanged(10, 5);
        // Rows 10 to 14 and 40 to 41 merge into one span, 10 to 41, which is 32 rows with the gap
        // counted in.
        page.MarkRowsChanged(40, 2);
        Assert.Equal((10, 32), page.TakeChangedRows());

        // Rows outside the picture are cut off; an empty range changes nothing to send.
        page.MarkRowsChanged(95, 20);
        page.MarkRowsChanged(-3, 0);
        Assert.Equal((95, 5), page.TakeChangedRows());

        var version = page.Version;
        page.MarkRowsChanged(3, 1);
        page.MarkChanged();
        Assert.True(page.Version > version);
        Assert.Equal((0, 100), page.TakeChangedRows());
    }

    private static byte[] Png(SKColor colour, bool noise = false)
    {
        using var bitmap = new SKBitmap(64, 64);
        bitmap.Erase(colour);
        var random = new Random(5);
        // Without noise the loop does not run at all; with it, the fixed seed gives the same
        // picture each time.
        for (var i = 0; noise && i < 64 * 64; i++)
            bitmap.SetPixel(i % 64, i / 64, new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
