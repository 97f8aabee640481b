using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tests.Engine.UI;

public sealed class ScrollViewTests : UITest
{
    private readonly ScrollRect scroll;
    private readonly RectTransform content;
    private readonly List<string> clicks = [];

    /// <summary>A 400 x 600 view (x 160..560, y 340..940) over a column of ten 100-unit buttons: 400 units to scroll.</summary>
    public ScrollViewTests()
    {
        var view = Box(CanvasObject, "View", 360, 640, 400, 600);
        view.AddComponent<Image>();
        view.AddComponent<RectMask2D>();
        scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var c = view.AddChild("Content", rect: true);
        content = c.RectTransform;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(400, 0);
        c.AddComponent<VerticalLayoutGroup>();
        c.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 10; i++)
        {
            var item = c.AddChild($"Item{i}", rect: true);
            item.AddComponent<Image>();
            item.AddComponent<LayoutElement>().PreferredHeight = 100;
            var name = item.Name;
            item.AddComponent<Button>().Clicked.Add(() => clicks.Add(name));
        }

        scroll.Content = content;
        EngineHost.Step();
    }

    [Fact]
    public void ADragStartingOnAButtonScrollsTheListCoastsAfterReleaseAndStopsWithoutClicking()
    {
        scroll.MovementType = ScrollMovement.Clamped;
        Assert.Equal(new Vector2(400, 1000), content.Rect.Size);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        var values = new List<Vector2>();
        scroll.ValueChanged.Add(values.Add);

        // A plain click on an item clicks it.
        Click(new Vector2(360, 900));
        Assert.Equal(["Item0"], clicks);

        // Press on Item3, pass the drag threshold, then move up 10 units a frame.
        Push(InputEventKind.PointerMove, new Vector2(360, 600));
        Push(InputEventKind.PointerDown, new Vector2(360, 600));
        EngineHost.Step();
        var y = 600f;
        for (var i = 0; i < 12; i++)
        {
            y += 10;
            Push(InputEventKind.PointerMove, new Vector2(360, y));
            EngineHost.Step();
        }

        // The content follows the pointer from where the drag began (the first 10 units start it).
        Assert.True(scroll.IsDragging);
        Assert.Equal(110, content.AnchoredPosition.Y, 0.01f);
        Assert.NotEmpty(values);
        Assert.False(content.GetChild(3).Owner.GetComponent<Button>()!.IsPointerDown);

        Push(InputEventKind.PointerUp, new Vector2(360, y));
        EngineHost.Step();
        Assert.Equal(["Item0"], clicks);
        Assert.False(scroll.IsDragging);
        var released = content.AnchoredPosition.Y;
        Assert.True(scroll.Velocity.Y > 300, $"release speed {scroll.Velocity.Y}");

        // It goes on moving, slower and slower, then stops inside the range.
        EngineHost.Step(10);
        var coasting = content.AnchoredPosition.Y;
        Assert.True(coasting > released + 30, $"{released} -> {coasting}");
        EngineHost.StepSeconds(6);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        var rest = content.AnchoredPosition.Y;
        Assert.InRange(rest, coasting, 400);
        EngineHost.Step(10);
        Assert.Equal(rest, content.AnchoredPosition.Y);
        Assert.Equal(1 - (rest / 400), scroll.VerticalNormalizedPosition, 0.001f);

        // A fast flick towards the end stops exactly at it.
        Drag(new Vector2(360, 400), new Vector2(360, 900), 5);
        EngineHost.StepSeconds(3);
        Assert.Equal(400, content.AnchoredPosition.Y, 0.01f);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 0.001f);
        Assert.Equal(["Item0"], clicks);
    }

    [Fact]
    public void AnElasticListStretchesPastItsEdgeAndSpringsBackAndTheWheelScrollsIt()
    {
        // Pull the top of the list down by 200 units: it follows less and less, and springs back when let go.
        Drag(new Vector2(360, 700), new Vector2(360, 490), 7, release: false);
        var stretched = content.AnchoredPosition.Y;
        Assert.InRange(stretched, -199, -20);
        Push(InputEventKind.PointerUp, new Vector2(360, 490));
        EngineHost.Step();
        EngineHost.StepSeconds(1);
        Assert.Equal(0, content.AnchoredPosition.Y, 0.5f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);

        // Three wheel steps towards the user scroll down by three times the sensitivity.
        InputQueue.Push(new InputEvent(InputEventKind.PointerMove, new Vector2(360, 640)));
        InputQueue.Push(new InputEvent(InputEventKind.Wheel, Wheel: -3));
        EngineHost.Step();
        Assert.Equal(120, content.AnchoredPosition.Y, 0.5f);

        // A clamped list wheeled far past its end stops at the end.
        scroll.MovementType = ScrollMovement.Clamped;
        InputQueue.Push(new InputEvent(InputEventKind.Wheel, Wheel: -30));
        EngineHost.Step(2);
        Assert.Equal(400, content.AnchoredPosition.Y, 0.01f);

        // Setting the normalised position moves the content; stopping ends any movement.
        scroll.VerticalNormalizedPosition = 0.75f;
        Assert.Equal(100, content.AnchoredPosition.Y, 0.01f);
        scroll.Velocity = new Vector2(0, 500);
        scroll.StopMovement();
        EngineHost.Step(5);
        Assert.Equal(100, content.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void AScrollbarShowsTheVisibleShareAndDraggingItScrollsTheList()
    {
        // A bar along the right edge of the view: x 540..560, its track the whole height.
        var bar = Box(CanvasObject, "Bar", 550, 640, 20, 600);
        bar.AddComponent<Image>();
        var handle = bar.AddChild("Handle", rect: true);
        handle.AddComponent<Image>();
        handle.RectTransform.SizeDelta = Vector2.Zero;
        var scrollbar = bar.AddComponent<Scrollbar>();
        scrollbar.HandleRect = handle.RectTransform;
        scrollbar.Direction = SliderDirection.BottomToTop;
        scroll.VerticalScrollbar = scrollbar;
        EngineHost.Step(2);
        Assert.Equal(0.6f, scrollbar.Size, 0.001f);
        Assert.Equal(1f, scrollbar.Value, 0.001f);

        // The handle spans 940 down to 580; dragging it down by half the free track scrolls half way.
        Drag(new Vector2(550, 760), new Vector2(550, 760 - 120), 6);
        Assert.Equal(0.5f, scrollbar.Value, 0.01f);
        Assert.Equal(200, content.AnchoredPosition.Y, 1f);
        Assert.Empty(clicks);
    }

    private static void Drag(Vector2 from, Vector2 to, int frames, bool release = true)
    {
        Push(InputEventKind.PointerMove, from);
        Push(InputEventKind.PointerDown, from);
        EngineHost.Step();
        for (var i = 1; i <= frames; i++)
        {
            Push(InputEventKind.PointerMove, Vector2.Lerp(from, to, i / (float)frames));
            EngineHost.Step();
        }

        if (!release)
            return;
        Push(InputEventKind.PointerUp, to);
        EngineHost.Step();
    }
}
