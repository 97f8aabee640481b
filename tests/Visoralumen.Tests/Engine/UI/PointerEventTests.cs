/*
 * Checks which object receives pointer events and in what order. Target makes a box with a Plain
 * graphic, which gives the raycast something to hit, and a Recorder, which writes the events it
 * receives into a log. Tests push input, step the engine, and compare the log as one string, so a
 * missing, extra or misplaced event fails.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tests.Engine.UI;

public sealed class PointerEventTests : UITest
{
    [Fact]
    public void EventsReachTheTopmostHandlerAndBubbleUpFromChildrenWithoutOne()
    {
        var back = Target(CanvasObject, "Back", 360, 640, 400, 400);
        var front = Target(CanvasObject, "Front", 360, 640, 100, 100);
        // Has a graphic but no handlers, so it is the topmost hit under the pointer and its events
        // must climb to Front, its parent.
        var label = Box(front.Owner, "Label", 50, 50, 40, 40);
        label.AddComponent<Plain>();
        EngineHost.Step();

        Click(new Vector2(360, 640));
        // This point is inside Back but outside Front's x 310..410. Back's log holds one click in
        // the end, so the first did not pass through Front to the sibling below.
        Click(new Vector2(200, 500));

        Assert.Equal("down up click", front.Log);
        Assert.Equal("down up click", back.Log);
        Assert.True(EventSystem.IsPointerOverUI(0));
        var hits = new List<RaycastHit>();
        EventSystem.RaycastAll(new Vector2(360, 640), hits);
        Assert.Equal(["Label", "Front", "Back"], hits.Select(h => h.Object.Name));
    }

    [Fact]
    public void DragStartsPastTheThresholdAndCancelsTheClick()
    {
        var area = Target(CanvasObject, "Area", 360, 640, 600, 600);
        EngineHost.Step();
        Push(InputEventKind.PointerMove, new Vector2(300, 600));
        Push(InputEventKind.PointerDown, new Vector2(300, 600));
        EngineHost.Step();
        // A move of 5 units stays under the threshold, and the log still holds only the press.
        Push(InputEventKind.PointerMove, new Vector2(305, 600));
        EngineHost.Step();
        Assert.Equal("down", area.Log);

        Push(InputEventKind.PointerMove, new Vector2(330, 600));
        EngineHost.Step();
        Push(InputEventKind.PointerMove, new Vector2(360, 620));
        EngineHost.Step();
        Push(InputEventKind.PointerUp, new Vector2(360, 620));
        EngineHost.Step();

        // The first drag reports (25, 0), counted from the last position at x 305 and not from the
        // press at x 300. It comes in the same frame as the begin. The release is logged before
        // the end of the drag, and no click follows.
        Assert.Equal("down begin drag(25,0) drag(30,20) up end", area.Log);
    }

    /// <summary>
    /// Returns the recorder; tests that need the object itself reach it through Owner.
    /// </summary>
    private static Recorder Target(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var o = Box(parent, name, x, y, w, h);
        o.AddComponent<Plain>().Color = Color.Gray;
        return o.AddComponent<Recorder>();
    }

    /// <summary>A graphic that draws its rectangle in its colour.</summary>
    private sealed class Plain : Graphic
    {
        protected internal override void Populate(UIDrawContext context, Rect rect)
        {
            // Draws without a texture, so the full 0..1 UV rectangle has no visible effect and the
            // colour alone fills the box.
            context.UseTexture(null);
            context.Rect(rect, new Rect(0, 0, 1, 1), context.Pack(Color));
        }
    }

    /// <summary>
    /// Takes the six pointer and drag events through their handler interfaces, and keeps them in
    /// order of arrival.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        private readonly List<string> entries = [];

        public string Log => string.Join(' ', entries);

        public void OnPointerDown(PointerEventData data) => entries.Add("down");

        public void OnPointerUp(PointerEventData data) => entries.Add("up");

        public void OnPointerClick(PointerEventData data) => entries.Add("click");

        public void OnBeginDrag(PointerEventData data) => entries.Add("begin");

        /// <summary>
        /// Whole-number movements print without decimals, which keeps the expected strings simple.
        /// </summary>
        public void OnDrag(PointerEventData data) => entries.Add($"drag({data.Delta.X},{data.Delta.Y})");

        public void OnEndDrag(PointerEventData data) => entries.Add("end");
    }
}
