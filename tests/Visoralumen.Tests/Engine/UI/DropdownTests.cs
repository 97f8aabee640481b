/*
 * Takes a dropdown through its whole cycle: open, scroll, pick, reopen and dismiss. One test
 * builds the control by hand from a caption, an inactive template with a scrolling column, and one
 * sample item, then drives it with clicks and wheel events. The steps depend on each other, since
 * the scroll distance decides which item is clicked and that choice is expected when the list
 * reopens. A button lying under the list shows whether presses leak through.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;
using UIText = Visoralumen.Engine.UI.Text;

namespace Visoralumen.Tests.Engine.UI;

public sealed class DropdownTests : UITest
{
    [Fact]
    public void ALongListOpensAboveEverythingScrollsPicksAndClosesByItsBlocker()
    {
        // A 300 x 60 dropdown at (360, 900); its list hangs below it: 300 units of a 20-item, 50-unit column.
        var o = Box(CanvasObject, "Age", 360, 900, 300, 60);
        o.AddComponent<Image>();
        var caption = Box(o, "Caption", 150, 30, 280, 60).AddComponent<UIText>();
        var template = Box(o, "Template", 150, -150, 300, 300);
        template.AddComponent<Image>();
        template.AddComponent<RectMask2D>();
        var scroll = template.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // The content is pinned to the top edge of the template at full width with its pivot on
        // top, so added height extends it downwards.
        var content = template.AddChild("Content", rect: true);
        content.RectTransform.AnchorMin = new Vector2(0, 1);
        content.RectTransform.AnchorMax = Vector2.One;
        content.RectTransform.Pivot = new Vector2(0.5f, 1);
        content.RectTransform.SizeDelta = new Vector2(0, 50);
        scroll.Content = content.RectTransform;
        var item = content.AddChild("Item", rect: true);
        item.RectTransform.SizeDelta = new Vector2(0, 50);
        item.AddComponent<Image>();
        item.AddComponent<Toggle>();
        var itemText = Box(item, "Label", 150, 25, 280, 50).AddComponent<UIText>();
        // The template serves only as a pattern and must not show or take hits while the dropdown
        // is closed.
        template.Active = false;

        var dropdown = o.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        dropdown.Template = template.RectTransform;
        dropdown.ItemText = itemText;
        for (var i = 0; i < 20; i++)
            dropdown.Options.Add(new DropdownOption($"选项{i}"));
        var picked = new List<int>();
        dropdown.ValueChanged.Add(picked.Add);

        // A button drawn after the dropdown, where the list will be.
        var behind = new List<int>();
        // Covers y 600..800, inside the open list's 570..870. It is a later sibling of the
        // dropdown, so it would win the click unless the list is raised above it.
        var other = Box(CanvasObject, "Other", 360, 700, 300, 200);
        other.AddComponent<Image>();
        other.AddComponent<Button>().Clicked.Add(() => behind.Add(1));
        EngineHost.Step();
        Assert.Equal("选项0", caption.Content);

        Click(new Vector2(360, 900));
        Assert.True(dropdown.IsExpanded);
        Assert.Equal(20, dropdown.Items.Count);
        Assert.True(dropdown.Items[0].IsOn);
        // The list's top is the dropdown's lower edge, 900 - 30 = 870, and half an item of 50
        // below that is 845.
        var first = Centre(dropdown.Items[0].Owner);
        Assert.Equal(new Vector2(360, 845), first);

        // Five wheel steps scroll the list by 200 units; item 7 is then under the pointer.
        InputQueue.Push(new InputEvent(InputEventKind.PointerMove, new Vector2(360, 710)));
        InputQueue.Push(new InputEvent(InputEventKind.Wheel, Wheel: -5));
        EngineHost.Step(2);
        Assert.Equal(new Vector2(360, 845 + 200), Centre(dropdown.Items[0].Owner));
        // After scrolling, the column's top is at 870 + 200 = 1070. The pointer is 360 below it,
        // and 360 / 50 = 7.2 falls in item 7.
        Click(new Vector2(360, 710));
        Assert.Equal([7], picked);
        Assert.Equal(7, dropdown.Value);
        Assert.Equal("选项7", caption.Content);
        Assert.False(dropdown.IsExpanded);
        Assert.Empty(behind);
        Assert.Null(SceneObject.Find("List"));

        // Opened again it shows the choice; a press outside closes it and reaches nothing else.
        Click(new Vector2(360, 900));
        Assert.True(dropdown.Items[7].IsOn);
        // This point is far from the list and the dropdown. The press only dismisses: the value
        // stays and ValueChanged is not raised again.
        Click(new Vector2(100, 100));
        Assert.False(dropdown.IsExpanded);
        Assert.Null(SceneObject.Find("Blocker"));
        Assert.Equal([7], picked);
        // With the blocker gone the same button takes its first click, which shows that it could
        // have been hit all along.
        Click(new Vector2(360, 700));
        Assert.Equal([1], behind);
    }

    /// <summary>
    /// Corners 0 and 2 are diagonal opposites, so their average is the middle of the rectangle
    /// wherever its pivot lies.
    /// </summary>
    private static Vector2 Centre(SceneObject o)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        o.RectTransform.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
    }
}
