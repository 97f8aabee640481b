/*
 * Reads the size from the device's back buffer, or from the preferred size while no device exists,
 * and changes shape by resizing through the graphics manager.
 */
using Microsoft.Xna.Framework;
using Visoralumen.Engine.Platform;

namespace Visoralumen.Desktop.Platform;

/// <summary>The window as the engine sees it: its drawable size, the display's density, its shape and title.</summary>
internal sealed class DesktopWindow(Game game, GraphicsDeviceManager graphics, float? systemDpi) : IWindow
{
    public int Width => game.GraphicsDevice?.PresentationParameters.BackBufferWidth ?? graphics.PreferredBackBufferWidth;

    public int Height => game.GraphicsDevice?.PresentationParameters.BackBufferHeight ?? graphics.PreferredBackBufferHeight;

    public float? SystemDpi { get; } = systemDpi;

    public void SetLandscape(bool landscape)
    {
        var (w, h) = (Width, Height);
        // Equal sides have no orientation to change, so a square stays as it is; 720x1280 asked
        // for landscape goes on as 1280x720, then shrinks to fit.
        if (landscape == w > h || w == h)
            return;
        var (nw, nh) = WindowSize.FitWithin(h, w, WindowSize.UsableBounds());
        graphics.PreferredBackBufferWidth = nw;
        graphics.PreferredBackBufferHeight = nh;
        graphics.ApplyChanges();
    }

    public void SetTitle(string title) => game.Window.Title = title;
}
