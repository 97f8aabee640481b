namespace Visoralumen.Engine.Platform;

/// <summary>The window the frame is drawn into, as the host supplies it.</summary>
public interface IWindow
{
    /// <summary>Drawable size in pixels.</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>The display's dots per inch, when the system tells it.</summary>
    float? SystemDpi { get; }

    /// <summary>Reshapes the window for portrait or landscape.</summary>
    void SetLandscape(bool landscape);

    void SetTitle(string title);
}
