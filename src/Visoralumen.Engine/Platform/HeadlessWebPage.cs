using Visoralumen.Engine.Input;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Engine.Platform;

/// <summary>
/// The web page used without a browser (tests): it remembers what it was asked to do, reports
/// every load as finished with status 200 unless <see cref="FailLoads"/> is set, and lets a test
/// push the events a real page would send.
/// </summary>
public sealed class HeadlessWebPage : IWebPage
{
    private readonly Queue<WebPageEvent> events = new();

    /// <summary>The page made last by <see cref="WebPages.Create"/> with this type (for tests).</summary>
    public static HeadlessWebPage? Last { get; private set; }

    public HeadlessWebPage() => Last = this;

    public List<string> Loaded { get; } = [];

    public List<string> Input { get; } = [];

    /// <summary>When set, every load fails with this code and text.</summary>
    public (int Code, string Text)? FailLoads { get; set; }

    public (int Width, int Height, float Scale) Size { get; private set; }

    public bool Zoom { get; private set; } = true;

    public bool ScrollBars { get; private set; } = true;

    public int CacheClears { get; private set; }

    public bool IsDisposed { get; private set; }

    public void Push(WebPageEvent pageEvent) => events.Enqueue(pageEvent);

    /// <summary>A message as a page sends it: path, then the arguments as a query.</summary>
    public void PushMessage(string path, string query = "") =>
        Push(new WebPageEvent(WebPageEventKind.Message, $"{WebPages.MessageScheme}://{path}{(query.Length > 0 ? "?" + query : string.Empty)}"));

    public void Load(string url)
    {
        Loaded.Add(url);
        if (FailLoads is { } fail)
            events.Enqueue(new WebPageEvent(WebPageEventKind.LoadError, url, fail.Code, fail.Text));
        else
            events.Enqueue(new WebPageEvent(WebPageEventKind.PageFinished, url, 200));
    }

    public void Resize(int width, int height, float scale) => Size = (width, height, scale);

    public void SetZoomAndScrollBars(bool zoom, bool scrollBars) => (Zoom, ScrollBars) = (zoom, scrollBars);

    public void ClearCache() => CacheClears++;

    public bool UpdateFrame(ref Texture? texture) => false;

    public bool TryTakeEvent(out WebPageEvent pageEvent) => events.TryDequeue(out pageEvent);

    public void PointerMove(float x, float y)
    {
    }

    public void PointerDown(float x, float y) => Input.Add($"down {x:0} {y:0}");

    public void PointerUp(float x, float y) => Input.Add($"up {x:0} {y:0}");

    public void Scroll(float x, float y, float dx, float dy) => Input.Add($"scroll {dx:0} {dy:0}");

    public void TypeText(string text) => Input.Add("text " + text);

    public void PressKey(Key key) => Input.Add("key " + key);

    public void Dispose() => IsDisposed = true;
}
