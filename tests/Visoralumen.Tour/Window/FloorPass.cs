using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Tour.Window;

/// <summary>
/// The cheapest frame worth drawing: one repeat-textured quad over the whole window. The
/// benchmark's floor is the median time of frames that draw only this.
/// </summary>
public sealed class FloorPass : IDrawPass, IDisposable
{
    private readonly Texture tile = MakeTile();

    public int Bucket => 1;

    public float Order => 0f;

    public bool IsDrawn => true;

    public void Draw(DrawList list)
    {
        var w = Screen.Width;
        var h = Screen.Height;
        list.SetState(new DrawState(tile, Matrix4x4.CreateOrthographicOffCenter(0, w, 0, h, -1, 1)));
        list.AddRect(Matrix4x4.Identity, new Rect(0, 0, w, h), new Rect(0, 0, w / (float)tile.Width, h / (float)tile.Height), Color.White.ToPremultipliedRgba());
    }

    public void Dispose() => tile.Dispose();

    private static Texture MakeTile()
    {
        const int size = 128;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Diagonal stripes, like the training raster.
                var v = (byte)(((x + y) / 16 % 2) == 0 ? 250 : 20);
                var o = ((y * size) + x) * 4;
                pixels[o] = v;
                pixels[o + 1] = v;
                pixels[o + 2] = v;
                pixels[o + 3] = 255;
            }
        }

        return new Texture(size, size, pixels) { Name = "floor tile", Repeat = true };
    }
}
