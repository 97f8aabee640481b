using Visoralumen.Engine.Rendering;

namespace Visoralumen.Engine.Platform;

/// <summary>
/// One web page that the host's browser lays out and paints off screen, for the engine to draw in
/// the window. Life cycle: <see cref="Load"/> starts (the browser may start with it); the page
/// then paints into frames that <see cref="UpdateFrame"/> hands over, and reports page-finished,
/// load errors and page-to-app messages through <see cref="TryTakeEvent"/>. Input is forwarded in
/// page pixels (origin top-left). Every member is called on the main thread and returns at once;
/// the work happens in the background. <see cref="IDisposable.Dispose"/> closes the page.
/// </summary>
public interface IWebPage : IDisposable
{
    /// <summary>Starts loading an address; a failure arrives later as a load error.</summary>
    void Load(string url);

    /// <summary>Lays the page out at this size in page pixels, painted at <paramref name="scale"/> window pixels each.</summary>
    void Resize(int width, int height, float scale);

    /// <summary>Whether the page may be zoomed and shows scroll bars.</summary>
    void SetZoomAndScrollBars(bool zoom, bool scrollBars);

    /// <summary>Drops what the browser keeps of the pages it loaded (cache and stored data).</summary>
    void ClearCache();

    /// <summary>
    /// Copies the newest painted frame into <paramref name="texture"/>, making a new one when there is
    /// none or its size differs; false when nothing new was painted since the last call.
    /// </summary>
    bool UpdateFrame(ref Texture? texture);

    /// <summary>The oldest event not taken yet.</summary>
    bool TryTakeEvent(out WebPageEvent pageEvent);

    void PointerMove(float x, float y);

    void PointerDown(float x, float y);

    void PointerUp(float x, float y);

    /// <summary>Scrolls by page pixels; positive <paramref name="dy"/> moves the content up (towards its end).</summary>
    void Scroll(float x, float y, float dx, float dy);

    /// <summary>Typed text, as the keyboard delivered it.</summary>
    void TypeText(string text);

    /// <summary>An editing key: Enter, Backspace, Delete, Tab, the arrows, Home, End.</summary>
    void PressKey(Input.Key key);
}
