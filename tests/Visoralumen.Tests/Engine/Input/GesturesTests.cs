/*
 * Checks pinch, wheel and drag gestures by pushing raw input events and stepping the engine, which
 * turns them into gesture values and a new camera size. Events take effect at the next
 * EngineHost.Step, so a test pushes first, steps, and then looks. Values that belong to a single
 * step are caught by a Probe component while that step runs.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tests.Engine.Input;

public sealed class GesturesTests : EngineTest
{
    [Fact]
    public void TwoFingersSpreadingToTwiceTheirDistanceHalveTheCamerasSize()
    {
        var (camera, zoom) = Board();
        // The first step with both fingers down only sets the starting distance of 100, so the
        // size stays at 4.
        Touch(InputEventKind.TouchDown, 1, new Vector2(300, 400));
        Touch(InputEventKind.TouchDown, 2, new Vector2(400, 400));
        EngineHost.Step();
        Assert.Equal(4f, camera.OrthographicSize, 4);

        Touch(InputEventKind.TouchMove, 1, new Vector2(250, 400));
        Touch(InputEventKind.TouchMove, 2, new Vector2(450, 400));
        var ratio = 0f;
        var centre = Vector2.Zero;
        zoom.Owner.AddComponent<Probe>().Read = () => (ratio, centre) = (Gestures.PinchRatio, Gestures.ScreenCentre);
        EngineHost.Step();
        // The distance grows from 100 to 200, a ratio of 2, and the size is divided by it: 4 / 2 =
        // 2.
        Assert.Equal(2f, ratio, 4);
        Assert.Equal(new Vector2(350, 400), centre);
        Assert.Equal(2f, camera.OrthographicSize, 4);

        // Closing them again past the limit stops at the largest size.
        Touch(InputEventKind.TouchMove, 1, new Vector2(340, 400));
        Touch(InputEventKind.TouchMove, 2, new Vector2(360, 400));
        EngineHost.Step();
        // The distance falls from 200 to 20, a ratio of 0.1, which would give 2 / 0.1 = 20 without
        // the limit of 6.
        Assert.Equal(6f, camera.OrthographicSize, 4);
    }

    [Fact]
    public void TheWheelZoomsInAStepAtATimeWithinTheLimits()
    {
        var (camera, zoom) = Board();
        InputQueue.Push(new InputEvent(InputEventKind.Wheel, Wheel: 1));
        EngineHost.Step();
        Assert.Equal(4f * 0.9f, camera.OrthographicSize, 4);
        InputQueue.Push(new InputEvent(InputEventKind.Wheel, Wheel: -2));
        EngineHost.Step();
        // A step in multiplies the size by 0.9 and a step out divides by it, so two steps out
        // divide by 0.81: 3.6 / 0.81 is about 4.44.
        Assert.Equal(4f * 0.9f / 0.81f, camera.OrthographicSize, 3);
        InputQueue.Push(new InputEvent(InputEventKind.Wheel, Wheel: 30));
        EngineHost.Step();
        Assert.Equal(1f, zoom.Zoom);
        Assert.Equal(1f, camera.OrthographicSize);
    }

    [Fact]
    public void OneFingerDraggingMovesTheCentreAndTheWorldUnderIt()
    {
        var (camera, _) = Board();
        var delta = Vector3.Zero;
        camera.Owner.AddComponent<Probe>().Read = () => delta = Gestures.WorldDelta(camera, 10);
        // The finger rests for one step first, so that the move has an earlier position to be
        // measured from.
        Touch(InputEventKind.TouchDown, 1, new Vector2(100, 100));
        EngineHost.Step();
        Touch(InputEventKind.TouchMove, 1, new Vector2(100 + (Visoralumen.Engine.Platform.Screen.Height / 8f), 100));
        EngineHost.Step();

        // An eighth of the screen's height is a quarter of the orthographic half-height.
        Assert.Equal(1f, delta.X, 3);
        Assert.Equal(0f, delta.Y, 3);
    }

    /// <summary>
    /// Starts at 4 between limits of 1 and 6, which leaves room to zoom both ways before a limit is
    /// met.
    /// </summary>
    private static (Camera Camera, GesturesCameraZoom Zoom) Board()
    {
        var o = new SceneObject("Board camera");
        var camera = o.AddComponent<Camera>();
        camera.Orthographic = true;
        var zoom = o.AddComponent<GesturesCameraZoom>();
        zoom.Zoom = 4;
        zoom.Minimum = 1;
        zoom.Maximum = 6;
        return (camera, zoom);
    }

    private static void Touch(InputEventKind kind, long finger, Vector2 at) =>
        InputQueue.Push(new InputEvent(kind, at, FingerId: finger));

    private sealed class Probe : Component
    {
        /// <summary>
        /// Does nothing by default, so an update is harmless before a test has set it.
        /// </summary>
        public Action Read = () => { };

        protected override void OnUpdate() => Read();
    }
}
