using System.Numerics;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Engine.Web;

/// <summary>
/// A web page drawn in the window. Life cycle: the page (from <see cref="WebPages.Create"/>) is
/// made when the component is created; <see cref="Load"/> opens an address and <see cref="Show"/>
/// draws the page over the canvases below <see cref="SortingOrder"/> and forwards the pointer, the
/// wheel, typed text and editing keys to it. Each frame the newest painted frame is taken and the
/// page's reports are raised on the main thread: <see cref="PageFinished"/>,
/// <see cref="LoadingErrorReceived"/>, <see cref="MessageReceived"/>. The back key asks
/// <see cref="ShouldClose"/>; when that answers true the view hides itself. The frame follows the
/// window's size. Destroying the component closes the page.
/// </summary>
public sealed class WebView : Component, IDrawPass
{
    /// <summary>Above pages, bars and panels; below dialogs and toasts.</summary>
    public int SortingOrder = 25;

    private IWebPage? page;
    private Texture? texture;
    private bool shown;
    private bool registered;
    private bool pressed;
    private int laidOutWidth;
    private int laidOutHeight;
    private Vector2 lastPointer = new(float.NaN, float.NaN);

    /// <summary>Carries the document's HTTP status and the address.</summary>
    public Signal<WebPageEvent> PageFinished { get; } = new();

    /// <summary>Carries the error code, its text and the address.</summary>
    public Signal<WebPageEvent> LoadingErrorReceived { get; } = new();

    public Signal<WebViewMessage> MessageReceived { get; } = new();

    /// <summary>Asked on the back key; true lets the view hide itself. Unset means true.</summary>
    public Func<WebView, bool>? ShouldClose { get; set; }

    /// <summary>The area the page covers, in window pixels (origin lower-left); the whole window unless set.</summary>
    public Rect? Frame { get; set; }

    public bool IsShown => shown;

    public bool ZoomEnabled { get; private set; } = true;

    public bool ScrollBarsShown { get; private set; } = true;

    /// <summary>The address last given to <see cref="Load"/>.</summary>
    public string Url { get; private set; } = string.Empty;

    /// <summary>The page behind the view, while it is open.</summary>
    public IWebPage? Page => page;

    /// <summary>The picture of the page, once it has painted.</summary>
    public Texture? Picture => texture;

    /// <summary>Window pixels for one page pixel: twice the reference canvas's scale, as a phone lays out the page.</summary>
    public static float PageScale(int width, int height) => MathF.Max(0.5f, 2f * MathF.Min(width / 720f, height / 1280f));

    int IDrawPass.Bucket => 2;

    float IDrawPass.Order => SortingOrder;

    bool IDrawPass.IsDrawn => shown && texture is not null && Enabled && Owner.ActiveInHierarchy;

    public void Load(string url)
    {
        Url = url ?? string.Empty;
        LayOut();
        page?.Load(Url);
    }

    /// <summary>Shows the page at once (the desktop has no edge animation); the duration is accepted for callers that pass one.</summary>
    public void Show(float duration = 0f)
    {
        shown = true;
        if (!registered)
        {
            Graphics.Register(this);
            registered = true;
        }
    }

    public void Hide(float duration = 0f)
    {
        shown = false;
        if (pressed)
        {
            pressed = false;
            var at = ToPage(Pointer.Position);
            page?.PointerUp(at.X, at.Y);
        }
    }

    public void SetZoomEnabled(bool enabled)
    {
        ZoomEnabled = enabled;
        page?.SetZoomAndScrollBars(ZoomEnabled, ScrollBarsShown);
    }

    public void SetScrollBarsShown(bool shown)
    {
        ScrollBarsShown = shown;
        page?.SetZoomAndScrollBars(ZoomEnabled, ScrollBarsShown);
    }

    public void CleanCache() => page?.ClearCache();

    protected override void OnCreate() => page = WebPages.Create();

    protected override void OnUpdate()
    {
        if (page is null)
            return;
        LayOut();
        page.UpdateFrame(ref texture);
        if (texture is not null)
            texture.Mipmaps = false;
        if (shown)
            ForwardInput();
        RaiseEvents();
    }

    protected override void OnDestroy()
    {
        if (registered)
            Graphics.Unregister(this);
        registered = false;
        page?.Dispose();
        page = null;
        texture?.Dispose();
        texture = null;
    }

    void IDrawPass.Draw(DrawList list)
    {
        var area = Area();
        list.SetState(new DrawState(texture, Canvas.WindowProjection(list.Width, list.Height), BlendMode.Opaque));
        list.AddRect(Matrix4x4.Identity, area, new Rect(0, 0, 1, 1), 0xFFFFFFFFu);
    }

    private Rect Area() => Frame ?? new Rect(0, 0, Screen.Width, Screen.Height);

    private void LayOut()
    {
        var area = Area();
        var w = Math.Max(1, (int)area.Width);
        var h = Math.Max(1, (int)area.Height);
        if (w == laidOutWidth && h == laidOutHeight)
            return;
        laidOutWidth = w;
        laidOutHeight = h;
        var scale = PageScale(Screen.Width, Screen.Height);
        page?.Resize(Math.Max(1, (int)MathF.Round(w / scale)), Math.Max(1, (int)MathF.Round(h / scale)), scale);
    }

    /// <summary>Window pixels (origin lower-left) to page pixels (origin top-left).</summary>
    private Vector2 ToPage(Vector2 screen)
    {
        var area = Area();
        var scale = PageScale(Screen.Width, Screen.Height);
        return new Vector2((screen.X - area.X) / scale, (area.YMax - screen.Y) / scale);
    }

    private void ForwardInput()
    {
        var p = page!;
        var inside = Area().Contains(Pointer.Position);
        var at = ToPage(Pointer.Position);
        if (Pointer.WentDown(0) && inside)
        {
            p.PointerMove(at.X, at.Y);
            p.PointerDown(at.X, at.Y);
            pressed = true;
        }
        else if (Pointer.Position != lastPointer && (inside || pressed))
        {
            p.PointerMove(at.X, at.Y);
        }

        lastPointer = Pointer.Position;
        if (pressed && (Pointer.WentUp(0) || !Pointer.IsHeld(0)))
        {
            p.PointerUp(at.X, at.Y);
            pressed = false;
        }

        // One wheel step scrolls about three lines, as desktop browsers do.
        if (Pointer.Wheel != 0 && inside)
            p.Scroll(at.X, at.Y, 0, -Pointer.Wheel * 100f);

        if (Keyboard.Text.Length > 0)
            p.TypeText(Keyboard.Text);
        var keys = Keyboard.Pressed;
        for (var i = 0; i < keys.Count; i++)
        {
            if (keys[i] is Key.Enter or Key.Backspace or Key.Delete or Key.Tab or Key.Left or Key.Right or Key.Up or Key.Down or Key.Home or Key.End)
                p.PressKey(keys[i]);
        }

        if (Keyboard.BackPressed && (ShouldClose?.Invoke(this) ?? true))
            Hide();
    }

    private void RaiseEvents()
    {
        // A handler may destroy this view (and so the page) while the reports are raised.
        while (page is not null && page.TryTakeEvent(out var e))
        {
            switch (e.Kind)
            {
                case WebPageEventKind.PageFinished:
                    PageFinished.Raise(e);
                    break;
                case WebPageEventKind.LoadError:
                    LoadingErrorReceived.Raise(e);
                    break;
                case WebPageEventKind.Message when WebViewMessage.Parse(e.Url) is { } message:
                    MessageReceived.Raise(message);
                    break;
            }
        }
    }
}
