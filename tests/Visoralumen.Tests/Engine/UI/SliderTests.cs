/*
 * Drives a slider through queued pointer events and checks the value, the change callbacks and the
 * anchors of its fill and handle. Each event is followed by a frame step, because the assertions
 * read what that frame produced.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tests.Engine.UI;

public sealed class SliderTests : UITest
{
    [Fact]
    public void PressingAndDraggingSetTheValueAndPlaceFillAndHandle()
    {
        var o = Box(CanvasObject, "Slider", 360, 640, 400, 40);
        o.AddComponent<Image>();
        var fill = o.AddChild("Fill", rect: true).RectTransform;
        fill.SizeDelta = Vector2.Zero;
        fill.Owner.AddComponent<Image>();
        var handle = o.AddChild("Handle", rect: true).RectTransform;
        handle.SizeDelta = new Vector2(40, 40);
        var slider = o.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.ValueChanged.Add(values.Add);
        EngineHost.Step();

        // The track runs from x 160 to 560: a press at 260 is a quarter, a drag to 520 nine tenths.
        Push(InputEventKind.PointerMove, new Vector2(262, 640));
        // With the track starting at 160 and 400 wide, 262 gives (262 - 160) / 400 = 0.255, or
        // 2.55 of 10, which whole numbers round to 3.
        Push(InputEventKind.PointerDown, new Vector2(262, 640));
        EngineHost.Step();
        Push(InputEventKind.PointerMove, new Vector2(520, 640));
        EngineHost.Step();
        Push(InputEventKind.PointerUp, new Vector2(520, 640));
        EngineHost.Step();

        Assert.Equal([3f, 9f], values);
        Assert.Equal(new Vector2(0.9f, 1), fill.AnchorMax);
        Assert.Equal(520, handle.Position.X, 0.5f);

        slider.Direction = SliderDirection.RightToLeft;
        // Above MaxValue, so it is held at 10; a full fill running from the right reaches the left
        // edge, anchor 0.
        slider.Value = 12;
        EngineHost.Step();
        Assert.Equal(10, slider.Value);
        Assert.Equal(Vector2.Zero, fill.AnchorMin);
    }
}
