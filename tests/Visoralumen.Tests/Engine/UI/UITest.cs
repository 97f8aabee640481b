using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tests.Engine.UI;

/// <summary>A window of a chosen size, a scaled canvas in the test scene, and pointer helpers.</summary>
public abstract class UITest : EngineTest
{
    private static readonly HeadlessServices DefaultWindow = new();

    protected UITest(int width = 720, int height = 1280)
    {
        Window = new HeadlessServices(width, height);
        Services.UseHeadless(Window);
        Graphics.BuildWithoutRenderer = true;
        CanvasObject = new SceneObject("Canvas", rect: true);
        Canvas = CanvasObject.AddComponent<Canvas>();
        CanvasObject.AddComponent<CanvasScaler>();
    }

    protected HeadlessServices Window { get; }

    protected SceneObject CanvasObject { get; }

    protected Canvas Canvas { get; }

    public override void Dispose()
    {
        Graphics.BuildWithoutRenderer = false;
        Services.UseHeadless(DefaultWindow);
        base.Dispose();
    }

    /// <summary>A child rectangle of a given size, centred at a point given in canvas units from the lower-left corner.</summary>
    protected static SceneObject Box(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var o = parent.AddChild(name, rect: true);
        var rt = o.RectTransform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return o;
    }

    /// <summary>Moves to a point in window pixels, presses and releases, and runs the frames it takes.</summary>
    protected static void Click(Vector2 pixels)
    {
        InputQueue.Click(pixels);
        EngineHost.Step(3);
    }

    protected static void Push(InputEventKind kind, Vector2 pixels) => InputQueue.Push(new InputEvent(kind, pixels));
}
