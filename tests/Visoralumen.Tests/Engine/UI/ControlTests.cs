/*
 * Tests buttons and toggles by sending pointer input at canvas positions and stepping the engine.
 * The Box, Click and Push helpers and CanvasObject come from UITest, and MakeButton adds a button
 * that records its name when clicked. Tests compare these lists to see which control reacted and
 * in what order.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tests.Engine.UI;

public sealed class ControlTests : UITest
{
    [Fact]
    public void AClickReachesOnlyTheTopmostButtonThatMayTakeIt()
    {
        var clicks = new List<string>();
        var behind = MakeButton(CanvasObject, "Behind", 360, 640, 300, 300, clicks);
        // Added after Behind at the same centre, so it lies on top and is hit first.
        var front = MakeButton(CanvasObject, "Front", 360, 640, 200, 200, clicks);
        EngineHost.Step();

        // A press and release that arrive within one frame still click.
        Click(new Vector2(360, 640));
        Assert.Equal(["Front"], clicks);

        // A group that lets raycasts through passes the click to the button behind.
        var group = front.Owner.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        Click(new Vector2(360, 640));
        Assert.Equal(["Front", "Behind"], clicks);

        // A group that blocks raycasts but forbids interaction swallows the click.
        group.BlocksRaycasts = true;
        group.Interactable = false;
        Click(new Vector2(360, 640));
        Assert.Equal(["Front", "Behind"], clicks);
        Assert.Equal(SelectionState.Disabled, front.State);

        // A cover on top without any handler takes the click from both.
        group.Interactable = true;
        Box(CanvasObject, "Cover", 360, 640, 720, 1280).AddComponent<Image>();
        Click(new Vector2(360, 640));
        Assert.Equal(["Front", "Behind"], clicks);
        Assert.True(behind.IsActiveAndEnabled);
    }

    [Fact]
    public void APressShowsAndReleasingElsewhereDoesNotClick()
    {
        var clicks = new List<string>();
        var button = MakeButton(CanvasObject, "Button", 360, 640, 200, 200, clicks);
        EngineHost.Step();

        Push(InputEventKind.PointerMove, new Vector2(360, 640));
        Push(InputEventKind.PointerDown, new Vector2(360, 640));
        // Several frames are needed because the press scale is animated rather than set at once.
        EngineHost.Step(10);
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(0.94f, button.Transform.LocalScale.X, 0.001f);
        Assert.Equal(button.PressedColor, button.TargetGraphic!.Tint);

        // The button covers 260–460 by 540–740, so this release lands well outside it.
        Push(InputEventKind.PointerMove, new Vector2(600, 1200));
        Push(InputEventKind.PointerUp, new Vector2(600, 1200));
        EngineHost.Step(10);
        Assert.Empty(clicks);
        Assert.Equal(1f, button.Transform.LocalScale.X);
        Assert.Equal(button.NormalColor, button.TargetGraphic.Tint);
    }

    [Fact]
    public void TogglesInAGroupKeepOneOn()
    {
        var groupObject = Box(CanvasObject, "Tabs", 360, 100, 720, 200);
        var group = groupObject.AddComponent<ToggleGroup>();
        var changes = new List<string>();
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            // The tabs are centred at x 120, 360 and 600, so the clicks at 360 below hit Tab1.
            var o = Box(groupObject, $"Tab{i}", 120 + (i * 240), 100, 200, 200);
            o.AddComponent<Image>();
            var check = Box(o, "Check", 100, 100, 50, 50).AddComponent<Image>();
            var t = o.AddComponent<Toggle>();
            t.Checkmark = check;
            t.Group = group;
            var name = o.Name;
            t.ValueChanged.Add(on => changes.Add($"{name}={on}"));
            toggles[i] = t;
        }

        // No tab was turned on by hand; the group switches on the first one itself.
        EngineHost.Step();
        Assert.True(toggles[0].IsOn);
        Assert.True(toggles[0].Checkmark!.Enabled);
        Assert.False(toggles[1].Checkmark!.Enabled);

        Click(new Vector2(360, 100));
        Click(new Vector2(360, 100));
        Assert.Equal(toggles[1], group.ActiveToggle);
        // The old tab goes off before the new one reports on. The second click on Tab1 adds
        // nothing, since the group refuses to turn off its last active toggle.
        Assert.Equal(["Tab0=True", "Tab0=False", "Tab1=True"], changes);

        // With this set, the same click may leave the group with no active toggle.
        group.AllowSwitchOff = true;
        Click(new Vector2(360, 100));
        Assert.False(group.AnyTogglesOn());
        Assert.False(toggles[1].Checkmark!.Enabled);
    }

    /// <summary>
    /// Puts the Image on before the Button. TargetGraphic is not assigned here, yet the press test
    /// reads its tint.
    /// </summary>
    private static Button MakeButton(SceneObject parent, string name, float x, float y, float w, float h, List<string> clicks)
    {
        var o = Box(parent, name, x, y, w, h);
        o.AddComponent<Image>();
        var b = o.AddComponent<Button>();
        b.Clicked.Add(() => clicks.Add(name));
        return b;
    }
}
