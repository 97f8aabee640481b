/*
 * Measures whether a scrolling grid of cards, a focused input field and a dropdown allocate memory
 * in frames where nothing changes. It builds the widgets, lets them settle, and counts the bytes
 * of 30 frames. It then disables the canvas's components, counts 30 more frames as a baseline, and
 * compares the two. The counter covers the current thread only, so the frames must be stepped on
 * the test's own thread.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;
using UIText = Visoralumen.Engine.UI.Text;

namespace Visoralumen.Tests.Engine.UI;

public sealed class StillWidgetTests : UITest
{
    [Fact]
    public void ListsFieldsAndDropdownsThatDoNotChangeAllocateNothingPerFrame()
    {
        var view = Box(CanvasObject, "View", 360, 640, 400, 600);
        view.AddComponent<Image>();
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = view.AddChild("Content", rect: true);
        content.RectTransform.AnchorMin = content.RectTransform.AnchorMax = content.RectTransform.Pivot = new Vector2(0, 1);
        // The height starts at zero and comes from the fitter: 30 cards in 3 columns make 10 rows.
        content.RectTransform.SizeDelta = new Vector2(400, 0);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 30; i++)
        {
            var card = content.AddChild($"Card{i}", rect: true);
            card.AddComponent<Image>();
            card.AddComponent<Button>();
            card.AddChild("Label", rect: true).AddComponent<UIText>().Content = $"卡片{i}";
        }

        scroll.Content = content.RectTransform;
        var fieldObject = Box(CanvasObject, "Field", 360, 100, 400, 80);
        fieldObject.AddComponent<Image>();
        var label = fieldObject.AddChild("Text", rect: true).AddComponent<UIText>();
        var field = fieldObject.AddComponent<InputField>();
        field.TextComponent = label;
        field.Text = "13800138000";
        var dropdownObject = Box(CanvasObject, "Dropdown", 360, 1200, 300, 60);
        dropdownObject.AddComponent<Image>();
        var dropdown = dropdownObject.AddComponent<Dropdown>();
        dropdown.CaptionText = dropdownObject.AddChild("Caption", rect: true).AddComponent<UIText>();
        dropdown.Options.Add(new DropdownOption("一"));

        // First layout, glyphs and buffers do allocate, so these frames run before the counter is
        // read, and again after focusing the field.
        EngineHost.Step(5);
        field.ActivateInputField();
        EngineHost.Step(5);
        Assert.True(field.IsFocused);
        var before = GC.GetAllocatedBytesForCurrentThread();
        EngineHost.Step(30);
        var frames = GC.GetAllocatedBytesForCurrentThread() - before;
        // The baseline must hold the frame loop alone, so drawing without a renderer is turned off
        // and the components are disabled.
        Graphics.BuildWithoutRenderer = false;
        foreach (var c in CanvasObject.GetComponentsInChildren<Component>())
            c.Enabled = false;
        EngineHost.Step(5);
        before = GC.GetAllocatedBytesForCurrentThread();
        EngineHost.Step(30);
        var empty = GC.GetAllocatedBytesForCurrentThread() - before;

        // The frame loop's own work allocates a little; still widgets add nothing to it.
        Assert.InRange(frames - empty, -512, 512);
    }
}
