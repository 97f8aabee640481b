using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Visoralumen.Desktop.Audio;
using Visoralumen.Desktop.Platform;
using Visoralumen.Desktop.Rendering;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;

using Visoralumen.Engine.Scenes;
using EngineGraphics = Visoralumen.Engine.Rendering.Graphics;
using EngineServices = Visoralumen.Engine.Platform.Services;

namespace Visoralumen.Desktop;

/// <summary>
/// The desktop window. It opens portrait and fitted to the display, draws the engine's frames
/// with 4x multisampling, feeds the window's input to the engine as it arrives, streams the
/// engine's sound, and hands each frame to its <see cref="IFrameDriver"/>. Closing the window
/// quits the engine (disable and destroy hooks, then the quitting event) before the process ends.
/// </summary>
public sealed class DesktopGame : Game
{
    private readonly GraphicsDeviceManager graphics;
    private readonly IFrameDriver driver;
    private readonly string dataFolder;
    private GpuRenderer? renderer;
    private DesktopWindow? window;
    private SoundDevice? sound;
    private char pendingHighSurrogate;

    public DesktopGame(DesktopOptions options, IFrameDriver driver)
    {
        Options = options;
        this.driver = driver;
        dataFolder = DataFolder.Resolve();
        var (w, h) = options.Size ?? WindowSize.Portrait(WindowSize.UsableBounds());
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = w,
            PreferredBackBufferHeight = h,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            SynchronizeWithVerticalRetrace = !options.Uncapped,
            GraphicsProfile = GraphicsProfile.HiDef,
        };

        // Asking for multisampling through the manager's own switch fails under a virtual
        // display; setting the sample count on the parameters works everywhere.
        graphics.PreparingDeviceSettings += static (_, e) => e.GraphicsDeviceInformation.PresentationParameters.MultiSampleCount = 4;
        IsFixedTimeStep = !options.Uncapped;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Visoralumen";
        Window.TextInput += OnTextInput;
        Exiting += (_, _) => EngineLoop.Quit();
    }

    public DesktopOptions Options { get; }

    /// <summary>True once the first frame ran: the display and the device work.</summary>
    public bool Started { get; private set; }

    /// <summary>The process's exit code once the window closes.</summary>
    public int ExitCode { get; set; }

    /// <summary>
    /// Connects the engine to this window: renderer, services, data folder and quit request.
    /// Call again after every <see cref="EngineHost.Reset"/>, which clears the quit hook.
    /// </summary>
    public void AttachEngine()
    {
        EngineGraphics.Renderer = renderer;
        if (window is not null)
            EngineServices.Window = window;
        if (renderer is not null)
            EngineServices.Capture = renderer;
        EngineServices.Clipboard = new SdlClipboard();
        EngineServices.Opener = new XdgOpener();
        Visoralumen.Engine.Platform.WebPages.Create = static () => new Web.ChromiumWebPage();
        EngineServices.ProtectedStore = new DataProtectionStore(Path.Combine(dataFolder, "keys"));
        EngineServices.DataFolder = dataFolder;
        EngineLoop.QuitRequested -= Exit;
        EngineLoop.QuitRequested += Exit;
    }

    /// <summary>Gives the window a new drawable size in pixels, as a user's resize would.</summary>
    public void Resize(int width, int height)
    {
        if (GraphicsDevice.PresentationParameters.BackBufferWidth == width && GraphicsDevice.PresentationParameters.BackBufferHeight == height)
            return;
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
        graphics.ApplyChanges();
    }

    protected override void Initialize()
    {
        base.Initialize();
        Directory.CreateDirectory(dataFolder);
        renderer = new GpuRenderer(GraphicsDevice);
        window = new DesktopWindow(this, graphics, SystemDpi());
        SdlInput.Install(WindowMetrics);
        sound = SoundDevice.TryOpen();
        AttachEngine();
        driver.Start(this);
    }

    protected override void Update(GameTime gameTime)
    {
        Started = true;
        driver.Frame(this, (float)gameTime.ElapsedGameTime.TotalSeconds);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        // The frame was drawn by the engine's render step inside the update; this only presents it.
        base.Draw(gameTime);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            SdlInput.Uninstall();
            sound?.Dispose();
            renderer?.Dispose();
            if (EngineGraphics.Renderer == renderer)
                EngineGraphics.Renderer = null;
        }

        base.Dispose(disposing);
    }

    private (int, int, int, int) WindowMetrics()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var bounds = Window.ClientBounds;
        return (pp.BackBufferWidth, pp.BackBufferHeight, bounds.Width, bounds.Height);
    }

    private float? SystemDpi()
    {
        var display = Math.Max(0, Sdl.GetWindowDisplayIndex(Window.Handle));

        // Virtual displays have no physical size, and SDL reports failure there.
        return Sdl.GetDisplayDpi(display, out var diagonal, out _, out _) == 0 && diagonal > 0 ? diagonal : null;
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        var c = e.Character;

        // Editing keys arrive as key events; here only printable text counts.
        if (char.IsControl(c))
            return;
        if (char.IsHighSurrogate(c))
        {
            pendingHighSurrogate = c;
            return;
        }

        string text;
        if (char.IsLowSurrogate(c))
        {
            if (pendingHighSurrogate == '\0')
                return;
            text = new string([pendingHighSurrogate, c]);
        }
        else
        {
            text = c.ToString();
        }

        pendingHighSurrogate = '\0';
        InputQueue.Push(new InputEvent(InputEventKind.Text, Text: text));
    }
}
