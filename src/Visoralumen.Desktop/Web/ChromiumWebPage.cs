/*
 * Connects the main thread, one background task and the browser's protocol messages. Public calls
 * post a WebCommand; Run opens the page, then reads the queue and passes each command to Carry,
 * which turns it into protocol calls. Replies and news from the browser arrive in OnMessage, which
 * tracks the current document and fills the event queue that TryTakeEvent empties. Pictures go the
 * same way through OnFrame into a pair of buffers that UpdateFrame reads under frameGate. Once
 * Dispose has set the disposed flag, new commands and browser messages are ignored.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Threading.Channels;
using PuppeteerSharp;
using SkiaSharp;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Desktop.Web;

/// <summary>
/// A web view's page in the headless browser. The main thread's requests go into a queue that one
/// background task carries out in order once the page exists; if the browser is missing or will
/// not start, every load becomes a load error that says so. The page paints through the
/// protocol's screencast: each JPEG frame is decoded off the main thread into a spare buffer and
/// swapped in whole, so the main thread only copies the newest one. Navigations to the message
/// scheme are reported as messages when the browser announces the request (it then aborts them,
/// and that abort is not an error); a main-document request that fails is a load error; the
/// load event is page-finished with the document's status.
/// </summary>
internal sealed class ChromiumWebPage : IWebPage
{
    private static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(5);
    /// <summary>
    /// Unbounded, so posting never makes the main thread wait, and commands posted before the page
    /// exists are kept until Run reaches them. SingleReader holds because Run alone reads it.
    /// </summary>
    private readonly Channel<WebCommand> commands = Channel.CreateUnbounded<WebCommand>(new UnboundedChannelOptions { SingleReader = true });
    /// <summary>
    /// Filled by both the command task and the message handler, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<WebPageEvent> events = new();
    private readonly CancellationTokenSource cancel = new();
    private readonly object frameGate = new();
    private readonly string? trustedCertificate = WebPages.TrustedCertificatePath;
    /// <summary>
    /// The newest whole picture, four bytes a pixel. It is swapped and read under frameGate,
    /// together with its width, height and version.
    /// </summary>
    private byte[] readyFrame = [];
    /// <summary>
    /// The decoder's buffer. OnFrame alone touches it, so decoding needs no lock; the lock is taken
    /// just for the swap.
    /// </summary>
    private byte[] spareFrame = [];
    private int readyWidth;
    private int readyHeight;
    private long readyVersion;
    /// <summary>
    /// The value of readyVersion at the last copy. If versions 5, 6 and 7 arrive between two calls
    /// of UpdateFrame, one copy is made and this becomes 7.
    /// </summary>
    private long takenVersion;
    private IPage? page;
    private ICDPSession? client;
    private string mainFrameId = string.Empty;
    /// <summary>
    /// The request id of the main frame's latest document. Responses and failures with another id,
    /// such as those of images or inner frames, do not affect the load's result.
    /// </summary>
    private string documentRequest = string.Empty;
    private string currentUrl = string.Empty;
    /// <summary>
    /// The HTTP status of that document; 0 until its response arrives.
    /// </summary>
    private int documentStatus;
    /// <summary>
    /// Set once a load error has been reported for the current document. It holds back a second
    /// error and the page-finished event, and is cleared when a new navigation or document request
    /// begins.
    /// </summary>
    private bool documentFailed;
    /// <summary>
    /// The largest picture size to ask the screencast for, in screen pixels; Resize changes it
    /// before the command is queued.
    /// </summary>
    private int screenWidth = 720;
    private int screenHeight = 1280;
    private bool zoom = true;
    private bool scrollBars = true;
    private volatile bool disposed;

    /// <summary>
    /// Opening starts at once and the constructor does not wait for it; a failure to open shows up
    /// later as the answer to a Load.
    /// </summary>
    public ChromiumWebPage() => _ = Task.Run(Run);

    /// <summary>Completes once the page exists or could not be made (for tests).</summary>
    public TaskCompletionSource Opened { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Load(string url) => Post(new WebCommand(WebCommandKind.Load, Text: url));

    /// <summary>
    /// The command carries the unscaled size, used for page layout, while the fields hold the
    /// scaled size, used for pictures. A width of 360 at scale 2 lays out as 360 and asks for
    /// pictures up to 720 wide. Both scaled sides are kept at 1 or more.
    /// </summary>
    public void Resize(int width, int height, float scale)
    {
        screenWidth = Math.Max(1, (int)MathF.Round(width * scale));
        screenHeight = Math.Max(1, (int)MathF.Round(height * scale));
        Post(new WebCommand(WebCommandKind.Resize, width, height, scale));
    }

    /// <summary>
    /// The command has no values of its own: Carry reads the fields when it runs, so after several
    /// quick calls the latest settings are the ones sent.
    /// </summary>
    public void SetZoomAndScrollBars(bool zoomOn, bool scrollBarsOn)
    {
        zoom = zoomOn;
        scrollBars = scrollBarsOn;
        Post(new WebCommand(WebCommandKind.Settings));
    }

    public void ClearCache() => Post(new WebCommand(WebCommandKind.ClearCache));

    /// <summary>
    /// Returns true when a new picture was copied. The caller keeps the texture and passes it back
    /// each time; it is replaced through the ref when it is missing, disposed or of another size,
    /// and the old one is disposed here.
    /// </summary>
    public bool UpdateFrame(ref Texture? texture)
    {
        lock (frameGate)
        {
            // Both versions start at 0, so nothing is copied before the first picture has been
            // decoded.
            if (readyVersion == takenVersion || readyWidth == 0)
                return false;
            takenVersion = readyVersion;
            if (texture is null || texture.IsDisposed || texture.Width != readyWidth || texture.Height != readyHeight)
            {
                texture?.Dispose();
                texture = new Texture(readyWidth, readyHeight) { Name = "web page", Mipmaps = false };
            }

            // The copy stays inside the lock because a swap in the middle would let OnFrame decode
            // into the array being read. The length matches the array, which OnFrame allocates as
            // exactly width × height × 4.
            Buffer.BlockCopy(readyFrame, 0, texture.Pixels, 0, readyWidth * readyHeight * 4);
        }

        texture.MarkChanged();
        return true;
    }

    public bool TryTakeEvent(out WebPageEvent pageEvent) => events.TryDequeue(out pageEvent);

    /// <summary>Runs a script in the page and returns its value (for the tour, which looks for a page's buttons).</summary>
    internal async Task<T> EvaluateAsync<T>(string script)
    {
        // This goes straight to the page and not through the queue, so it may run before commands
        // posted earlier. It throws until Run has set the page; awaiting Opened first covers the
        // wait, though not a failed opening.
        var p = page ?? throw new InvalidOperationException("The page is not open.");
        return await p.EvaluateExpressionAsync<T>(script).ConfigureAwait(false);
    }

    public void PointerMove(float x, float y) => Post(new WebCommand(WebCommandKind.Move, x, y));

    public void PointerDown(float x, float y) => Post(new WebCommand(WebCommandKind.Down, x, y));

    public void PointerUp(float x, float y) => Post(new WebCommand(WebCommandKind.Up, x, y));

    public void Scroll(float x, float y, float dx, float dy) => Post(new WebCommand(WebCommandKind.Scroll, x, y, dx, dy));

    public void TypeText(string text) => Post(new WebCommand(WebCommandKind.Text, Text: text));

    public void PressKey(Key key) => Post(new WebCommand(WebCommandKind.Key, Key: key));

    /// <summary>
    /// Closes this page but leaves the shared browser running. The flag is set first so that Post
    /// and OnMessage stop, then the queue is completed and the waits in Run are cancelled. Closing
    /// runs on another task, so the caller does not wait for the browser. A second call does
    /// nothing.
    /// </summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        commands.Writer.TryComplete();
        cancel.Cancel();
        var p = page;
        if (p is not null)
            _ = Task.Run(() => p.CloseAsync().WaitAsync(CloseTimeout));
    }

    private void Post(WebCommand command)
    {
        if (!disposed)
            commands.Writer.TryWrite(command);
    }

    /// <summary>
    /// Has two stages: open the page, then carry out commands until disposal. A failed opening does
    /// not end the task, because each later Load still has to be answered with an error.
    /// </summary>
    private async Task Run()
    {
        string? failure = null;
        try
        {
            var browser = await ChromiumBrowser.GetAsync(trustedCertificate).ConfigureAwait(false);
            var p = await browser.NewPageAsync().WaitAsync(TimeSpan.FromSeconds(20), cancel.Token).ConfigureAwait(false);
            // Dispose may have run while the page was being made, when the page field was still
            // null and there was nothing for it to close, so the new page is closed here.
            if (disposed)
            {
                _ = p.CloseAsync();
                return;
            }

            page = p;
            client = p.Client;
            mainFrameId = p.MainFrame.Id;
            // Subscribed last, since the handlers need client to acknowledge pictures and
            // mainFrameId to recognise the main document.
            client.MessageReceived += OnMessage;
        }
        catch (BrowserMissingException e)
        {
            failure = e.Message;
        }
        catch (OperationCanceledException)
        {
            return;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("The web page could not be opened: " + e.Message);
            failure = "网页浏览程序出错，无法打开网页";
        }
        finally
        {
            // Runs on success, failure and cancellation alike, so a waiter is always released;
            // completion does not mean that the page opened.
            Opened.TrySetResult();
        }

        try
        {
            await foreach (var command in commands.Reader.ReadAllAsync(cancel.Token).ConfigureAwait(false))
            {
                // Without a page, a Load is answered with the stored message and all other
                // commands are dropped.
                if (failure is not null)
                {
                    if (command.Kind == WebCommandKind.Load)
                        events.Enqueue(new WebPageEvent(WebPageEventKind.LoadError, command.Text ?? string.Empty, WebPages.NoBrowserError, failure));
                    continue;
                }

                try
                {
                    await Carry(command).ConfigureAwait(false);
                }
                catch (Exception e) when (e is PuppeteerException or TimeoutException or InvalidOperationException)
                {
                    // Closing the page can make the command under way fail; after disposal that is
                    // expected and is not reported.
                    if (disposed)
                        return;
                    // One failed command does not stop the queue. A Load has someone waiting for
                    // its result, so it gives an event; the others are just logged.
                    if (command.Kind == WebCommandKind.Load)
                        events.Enqueue(new WebPageEvent(WebPageEventKind.LoadError, command.Text ?? string.Empty, -2, "网页无法打开（" + e.Message + "）"));
                    else
                        Log.Warning($"The web page did not take {command.Kind}: {e.Message}");
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task Carry(WebCommand c)
    {
        var cdp = client!;
        switch (c.Kind)
        {
            case WebCommandKind.Load:
                await Navigate(cdp, c.Text ?? string.Empty).ConfigureAwait(false);
                break;
            case WebCommandKind.Resize:
                // The size is in layout units. A deviceScaleFactor of 0 means no override, so the
                // factor given on the browser's command line stays in force.
                await cdp.SendAsync("Emulation.setDeviceMetricsOverride", new Dictionary<string, object>
                {
                    ["width"] = (int)c.X,
                    ["height"] = (int)c.Y,
                    ["deviceScaleFactor"] = 0,
                    ["mobile"] = true,
                }).ConfigureAwait(false);
                // The picture limits are given when a screencast starts, so it is stopped and
                // started again to take the new size. This is also where the first screencast
                // starts, so no pictures come before the first Resize.
                await cdp.SendAsync("Page.stopScreencast").ConfigureAwait(false);
                await cdp.SendAsync("Page.startScreencast", new Dictionary<string, object>
                {
                    ["format"] = "jpeg",
                    ["quality"] = 85,
                    ["maxWidth"] = screenWidth,
                    ["maxHeight"] = screenHeight,
                    ["everyNthFrame"] = 1,
                }).ConfigureAwait(false);
                break;
            case WebCommandKind.Settings:
                await cdp.SendAsync("Emulation.setScrollbarsHidden", new Dictionary<string, object> { ["hidden"] = !scrollBars }).ConfigureAwait(false);
                // With zoom off the page is put back to scale 1; with zoom on nothing is sent and
                // the page keeps its current scale.
                if (!zoom)
                    await cdp.SendAsync("Emulation.setPageScaleFactor", new Dictionary<string, object> { ["pageScaleFactor"] = 1 }).ConfigureAwait(false);
                break;
            case WebCommandKind.ClearCache:
                await cdp.SendAsync("Network.clearBrowserCache").ConfigureAwait(false);
                break;
            case WebCommandKind.Move:
                await Mouse(cdp, "mouseMoved", c.X, c.Y, "none", 0).ConfigureAwait(false);
                break;
            case WebCommandKind.Down:
                await Mouse(cdp, "mousePressed", c.X, c.Y, "left", 1).ConfigureAwait(false);
                break;
            case WebCommandKind.Up:
                await Mouse(cdp, "mouseReleased", c.X, c.Y, "left", 1).ConfigureAwait(false);
                break;
            case WebCommandKind.Scroll:
                await cdp.SendAsync("Input.dispatchMouseEvent", new Dictionary<string, object>
                {
                    ["type"] = "mouseWheel",
                    ["x"] = c.X,
                    ["y"] = c.Y,
                    ["deltaX"] = c.Dx,
                    ["deltaY"] = c.Dy,
                }).ConfigureAwait(false);
                break;
            case WebCommandKind.Text:
                await cdp.SendAsync("Input.insertText", new Dictionary<string, object> { ["text"] = c.Text ?? string.Empty }).ConfigureAwait(false);
                break;
            case WebCommandKind.Key:
                await Key(cdp, c.Key).ConfigureAwait(false);
                break;
        }
    }

    private async Task Navigate(ICDPSession cdp, string url)
    {
        // A refused address never reaches the browser and leaves the state of the current document
        // untouched. The -300 is the number NetErrors gives ERR_INVALID_URL.
        if (!WebPages.IsLoadable(url))
        {
            events.Enqueue(new WebPageEvent(WebPageEventKind.LoadError, url, -300, "只能打开 http 或 https 网址"));
            return;
        }

        // Cleared before the request is sent, so that an error from the previous load does not
        // silence this one.
        documentFailed = false;
        var reply = await cdp.SendAsync("Page.navigate", new Dictionary<string, object> { ["url"] = url }).ConfigureAwait(false);
        // A failed navigation can be told twice, here in the reply and in Network.loadingFailed;
        // documentFailed lets the first through. ERR_ABORTED is passed over because a navigation
        // that is replaced or stopped ends that way.
        if (reply is { } r && r.TryGetProperty("errorText", out var error) && error.GetString() is { Length: > 0 } text && text != "net::ERR_ABORTED")
            ReportFailure(url, text);
    }

    private void ReportFailure(string url, string errorText)
    {
        if (documentFailed)
            return;
        documentFailed = true;
        events.Enqueue(new WebPageEvent(WebPageEventKind.LoadError, url, NetErrors.Code(errorText), NetErrors.Describe(errorText)));
    }

    /// <summary>
    /// The buttons value is a mask of the buttons held after the event: 1, the left one, for a
    /// press and 0 once it is released. A clickCount of 1 on both press and release makes the pair
    /// a single click.
    /// </summary>
    private static Task Mouse(ICDPSession cdp, string type, float x, float y, string button, int clicks) =>
        cdp.SendAsync("Input.dispatchMouseEvent", new Dictionary<string, object>
        {
            ["type"] = type,
            ["x"] = x,
            ["y"] = y,
            ["button"] = button,
            ["buttons"] = type == "mousePressed" ? 1 : 0,
            ["clickCount"] = clicks,
        });

    /// <summary>
    /// Sends a press and a release for one key. The numbers are Windows virtual-key codes, and the
    /// name serves as both key and code because the two are the same for these keys.
    /// </summary>
    private static async Task Key(ICDPSession cdp, Key key)
    {
        // The enum is written with its namespace because plain Key in an expression here means
        // this method.
        var (name, code) = key switch
        {
            Engine.Input.Key.Enter => ("Enter", 13),
            Engine.Input.Key.Backspace => ("Backspace", 8),
            Engine.Input.Key.Delete => ("Delete", 46),
            Engine.Input.Key.Tab => ("Tab", 9),
            Engine.Input.Key.Left => ("ArrowLeft", 37),
            Engine.Input.Key.Up => ("ArrowUp", 38),
            Engine.Input.Key.Right => ("ArrowRight", 39),
            Engine.Input.Key.Down => ("ArrowDown", 40),
            Engine.Input.Key.Home => ("Home", 36),
            Engine.Input.Key.End => ("End", 35),
            _ => (string.Empty, 0),
        };
        // Keys outside the table have code 0 and are dropped.
        if (code == 0)
            return;
        var down = new Dictionary<string, object>
        {
            ["type"] = key == Engine.Input.Key.Enter ? "keyDown" : "rawKeyDown",
            ["key"] = name,
            ["code"] = name,
            ["windowsVirtualKeyCode"] = code,
        };
        // Enter carries a carriage return as text, so the page treats it as typed input and can
        // break a line or submit a form. The other keys go as rawKeyDown, which produces no text.
        if (key == Engine.Input.Key.Enter)
            down["text"] = "\r";
        await cdp.SendAsync("Input.dispatchKeyEvent", down).ConfigureAwait(false);
        await cdp.SendAsync("Input.dispatchKeyEvent", new Dictionary<string, object>
        {
            ["type"] = "keyUp",
            ["key"] = name,
            ["code"] = name,
            ["windowsVirtualKeyCode"] = code,
        }).ConfigureAwait(false);
    }

    /// <summary>
    /// Handles every protocol message of the page's session; kinds not listed are ignored. The JSON
    /// getters throw on a missing property, a wrong type or a bad number or base64 text, and the
    /// catch turns that into a warning, so that one bad message does not stop later ones.
    /// </summary>
    private void OnMessage(object? sender, MessageEventArgs e)
    {
        if (disposed)
            return;
        try
        {
            var data = e.MessageData;
            switch (e.MessageID)
            {
                case "Page.screencastFrame":
                    OnFrame(data);
                    break;
                case "Network.requestWillBeSent":
                    OnRequest(data);
                    break;
                case "Network.responseReceived":
                    if (data.GetProperty("requestId").GetString() == documentRequest)
                        documentStatus = data.GetProperty("response").GetProperty("status").GetInt32();
                    break;
                case "Network.loadingFailed":
                    OnLoadingFailed(data);
                    break;
                case "Page.frameNavigated":
                    var frame = data.GetProperty("frame");
                    // A frame without a parentId is the top one; inner frames must not change the
                    // page's address.
                    if (!frame.TryGetProperty("parentId", out _))
                        currentUrl = frame.GetProperty("url").GetString() ?? string.Empty;
                    break;
                case "Page.loadEventFired":
                    // The blank page the browser opens with also fires a load event, and so can a
                    // failed document; neither counts as finished.
                    if (!documentFailed && currentUrl.Length > 0 && currentUrl != "about:blank")
                        events.Enqueue(new WebPageEvent(WebPageEventKind.PageFinished, currentUrl, documentStatus));
                    break;
            }
        }
        catch (Exception ex) when (ex is KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Log.Warning($"The browser sent an odd {e.MessageID}: {ex.Message}");
        }
    }

    private void OnRequest(JsonElement data)
    {
        var url = data.GetProperty("request").GetProperty("url").GetString() ?? string.Empty;
        // Returns before the document tracking below. If the page is request A and it then goes to
        // a message address as request B, documentRequest stays A, so the abort of B is not taken
        // for the page's failure.
        if (url.StartsWith(WebPages.MessageScheme + ":", StringComparison.OrdinalIgnoreCase))
        {
            events.Enqueue(new WebPageEvent(WebPageEventKind.Message, url));
            return;
        }

        var isDocument = data.TryGetProperty("type", out var type) && type.GetString() == "Document";
        var inMain = data.TryGetProperty("frameId", out var frame) && frame.GetString() == mainFrameId;
        // Both tests are needed: an inner frame's document has the right type but another frame
        // id, and a script or image has the right frame but another type.
        if (isDocument && inMain)
        {
            documentRequest = data.GetProperty("requestId").GetString() ?? string.Empty;
            documentStatus = 0;
            documentFailed = false;
        }
    }

    private void OnLoadingFailed(JsonElement data)
    {
        // Also drops late failures of an earlier document, since documentRequest has by then moved
        // on to the newer one.
        if (data.GetProperty("requestId").GetString() != documentRequest)
            return;
        var text = data.TryGetProperty("errorText", out var t) ? t.GetString() ?? string.Empty : string.Empty;
        var canceled = data.TryGetProperty("canceled", out var c) && c.ValueKind == JsonValueKind.True;

        // A message navigation, or a page leaving for another address, ends the request this way.
        if (canceled || text == "net::ERR_ABORTED")
            return;
        ReportFailure(currentUrl.Length > 0 ? currentUrl : string.Empty, text);
    }

    private void OnFrame(JsonElement data)
    {
        var session = data.GetProperty("sessionId").GetInt32();
        // Sent before decoding, because the browser holds back further pictures while earlier ones
        // are unacknowledged; a picture that cannot be decoded must not stall the stream.
        _ = Acknowledge(session);
        var jpeg = data.GetProperty("data").GetBytesFromBase64();
        using var codec = SKCodec.Create(new SKMemoryStream(jpeg));
        if (codec is null)
            return;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bytes = info.Width * info.Height * 4;
        // A 720 × 1280 picture needs 3,686,400 bytes. After a size change two pictures allocate:
        // the first replaces the spare, the swap then brings back the old buffer, and the second
        // replaces that one. From then on both are reused.
        if (spareFrame.Length != bytes)
            spareFrame = new byte[bytes];
        unsafe
        {
            fixed (byte* pixels = spareFrame)
            {
                // A cut-off JPEG is shown as far as it was decoded. On any other result the method
                // returns before the swap, so the previous picture stays in place.
                if (codec.GetPixels(info, (IntPtr)pixels) is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                    return;
            }
        }

        lock (frameGate)
        {
            (readyFrame, spareFrame) = (spareFrame, readyFrame);
            readyWidth = info.Width;
            readyHeight = info.Height;
            readyVersion++;
        }
    }

    /// <summary>
    /// Not awaited by OnFrame, so it handles its own failures; they are expected when the page or
    /// browser goes away.
    /// </summary>
    private async Task Acknowledge(int session)
    {
        try
        {
            await client!.SendAsync("Page.screencastFrameAck", new Dictionary<string, object> { ["sessionId"] = session }).ConfigureAwait(false);
        }
        catch (Exception e) when (e is PuppeteerException or TimeoutException or InvalidOperationException)
        {
        }
    }
}
