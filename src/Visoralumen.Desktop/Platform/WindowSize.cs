namespace Visoralumen.Desktop.Platform;

/// <summary>Sizes the window to the display: portrait 9:16 at most nine tenths of the usable height.</summary>
internal static class WindowSize
{
    /// <summary>The part of the display that no panel covers, or null when the system does not say.</summary>
    public static (int Width, int Height)? UsableBounds()
    {
        if (Sdl.GetDisplayUsableBounds(0, out var r) != 0 || r.W <= 0 || r.H <= 0)
            return null;
        return (r.W, r.H);
    }

    /// <summary>A portrait 9:16 window filling nine tenths of the usable height, narrowed if the display is narrow.</summary>
    public static (int Width, int Height) Portrait((int Width, int Height)? usable)
    {
        var (uw, uh) = usable ?? (1280, 800);
        var h = (int)(uh * 0.9f);
        var w = h * 9 / 16;
        if (w > uw * 0.9f)
        {
            w = (int)(uw * 0.9f);
            h = w * 16 / 9;
        }

        return (Math.Max(w, 90), Math.Max(h, 160));
    }

    /// <summary>Scales a size down, keeping its shape, until it fits the usable area.</summary>
    public static (int Width, int Height) FitWithin(int width, int height, (int Width, int Height)? usable)
    {
        if (usable is not { } u || (width <= u.Width && height <= u.Height))
            return (width, height);
        var k = Math.Min(u.Width * 0.9f / width, u.Height * 0.9f / height);
        return (Math.Max(1, (int)(width * k)), Math.Max(1, (int)(height * k)));
    }
}
