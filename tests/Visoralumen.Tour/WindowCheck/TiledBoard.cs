using System.Numerics;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tour.WindowCheck;

/// <summary>
/// A tiled picture over the whole window with a coloured square in the middle that changes
/// colour when it is clicked. Draws from the moment it is enabled until it is disabled.
/// </summary>
public sealed class TiledBoard : Component, IDrawPass
{
    private static readonly Color[] Colours = [Color.Hex("#E8553E"), Color.Hex("#2E9E5B")];

    public float SquareSize = 240f;

    private Texture? tile;

    /// <summary>How often the square was clicked.</summary>
    public int Clicks { get; private set; }

    public int Bucket => 2;

    public float Order => 0f;

    public bool IsDrawn => Enabled && Owner.ActiveInHierarchy;

    /// <summary>The square, in the upper half so that a picture shows which way is up.</summary>
    public Rect Square => new((Screen.Width - SquareSize) / 2f, (Screen.Height * 0.65f) - (SquareSize / 2f), SquareSize, SquareSize);

    public void Draw(DrawList list)
    {
        tile ??= MakeTile();
        var w = Screen.Width;
        var h = Screen.Height;
        var projection = Matrix4x4.CreateOrthographicOffCenter(0, w, 0, h, -1, 1);
        list.SetState(new DrawState(tile, projection));
        list.AddRect(Matrix4x4.Identity, new Rect(0, 0, w, h), new Rect(0, 0, w / (float)tile.Width, h / (float)tile.Height), Color.White.ToPremultipliedRgba());
        list.SetState(new DrawState(Texture.White, projection));
        list.AddRect(Matrix4x4.Identity, Square, new Rect(0, 0, 1, 1), Colours[Clicks % Colours.Length].ToPremultipliedRgba());
    }

    protected override void OnEnable() => Graphics.Register(this);

    protected override void OnDisable() => Graphics.Unregister(this);

    protected override void OnUpdate()
    {
        if (Pointer.WentDown(0) && Square.Contains(Pointer.Position))
            Clicks++;
    }

    protected override void OnDestroy() => tile?.Dispose();

    private static Texture MakeTile()
    {
        const int size = 64;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var light = (x < size / 2) == (y < size / 2);
                var o = ((y * size) + x) * 4;
                pixels[o] = light ? (byte)240 : (byte)60;
                pixels[o + 1] = light ? (byte)240 : (byte)90;
                pixels[o + 2] = light ? (byte)250 : (byte)160;
                pixels[o + 3] = 255;
            }
        }

        return new Texture(size, size, pixels) { Name = "board tile", Repeat = true };
    }
}
