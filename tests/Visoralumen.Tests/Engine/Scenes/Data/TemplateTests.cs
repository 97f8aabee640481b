/*
 * Checks how Templates.Instantiate copies an object tree. One test follows references, bindings
 * and records through a live copy; the other checks that an inactive template yields a copy whose
 * hooks wait until it is activated. Panel's counters show which instance a call reached and what
 * its fields held at creation.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.Tests.Engine.Scenes.Data;

public sealed class TemplateTests : EngineTest
{
    public TemplateTests()
    {
        foreach (var t in new[] { typeof(Panel), typeof(FakeButton), typeof(Holder), typeof(Settings), typeof(LevelRow) })
            SavedTypes.Allow(t);
    }

    [Fact]
    public void ACopyCallsItsOwnComponentsWhileOuterReferencesStay()
    {
        // Outside the template's tree, so the copy must go on pointing at this panel.
        var outer = new SceneObject("Score").AddComponent<Panel>();
        var template = new SceneObject("Card");
        template.Transform.LocalPosition = new Vector3(9, 9, 9);
        var face = template.AddChild("Face");
        var panel = face.AddComponent<Panel>();
        panel.Opened = 1;
        var button = face.AddComponent<FakeButton>();
        // One binding stays within the template and one leaves it, so a single click tests both
        // rules.
        button.Clicked.Calls(panel, p => p.Open(2)).Calls(outer, p => p.Open(100));
        var holder = template.AddComponent<Holder>();
        // Copying works with a texture that has no asset key, although saving such a texture
        // fails.
        var runtimePicture = new Texture(1, 1);
        holder.Inner = face;
        holder.Outer = outer;
        holder.Picture = runtimePicture;
        holder.Settings.Rows = [new LevelRow { Target = panel }, new LevelRow { Target = outer }];
        holder.Callback = () => { };
        var board = new SceneObject("Board");
        board.Transform.LocalPosition = new Vector3(0, 10, 0);

        // Passing a component returns the matching component of the copy, and the whole object
        // tree is copied with it.
        var copyHolder = Templates.Instantiate(holder, board.Transform, position: new Vector3(1, 2, 3));
        var copy = copyHolder.Owner;
        var copyFace = copy.Transform.Find("Face")!.Owner;
        var copyPanel = copyFace.GetComponent<Panel>()!;

        Assert.NotSame(template, copy);
        Assert.Same(board.Transform, copy.Transform.Parent);
        // The position is in world space: the parent sits at height 10, yet the copy lands at 1,
        // 2, 3 and not at 1, 12, 3.
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        // Reads 1 only if the fields were copied before OnCreate ran.
        Assert.Equal(1, copyPanel.SeenAtCreate);

        // Inner references point into the copy, outer ones and assets stay, records are copies.
        Assert.Same(copyFace, copyHolder.Inner);
        Assert.Same(outer, copyHolder.Outer);
        Assert.Same(runtimePicture, copyHolder.Picture);
        Assert.NotSame(holder.Settings, copyHolder.Settings);
        Assert.Same(copyPanel, copyHolder.Settings.Rows[0].Target);
        Assert.Same(outer, copyHolder.Settings.Rows[1].Target);
        // Delegates are not carried over, so code that sets Callback must set it again on each
        // copy.
        Assert.Null(copyHolder.Callback);

        copyFace.GetComponent<FakeButton>()!.Clicked.Raise();
        // The copy's panel goes from 1 to 3 and the outer one from 0 to 100, while the template's
        // panel stays at 1.
        Assert.Equal((3, 1, 100), (copyPanel.Opened, panel.Opened, outer.Opened));
        button.Clicked.Raise();
        // Clicking the template now moves its own panel to 3 and the outer one to 200; the copy is
        // untouched.
        Assert.Equal((3, 3, 200), (copyPanel.Opened, panel.Opened, outer.Opened));
    }

    [Fact]
    public void AnInactiveTemplateGivesAnInactiveCopyThatWakesCompleteWhenSwitchedOn()
    {
        var template = new SceneObject("Coin") { Active = false };
        var panel = template.AddComponent<Panel>();
        panel.Opened = 7;

        var copy = Templates.Instantiate(template);
        Assert.False(copy.Active);
        Assert.Same(Scene, copy.Scene);
        var copyPanel = copy.GetComponent<Panel>()!;
        // Still the initial -1, so OnCreate has not run on the inactive copy.
        Assert.Equal(-1, copyPanel.SeenAtCreate);
        copy.Active = true;
        Assert.Equal(7, copyPanel.SeenAtCreate);
        EngineHost.Step();
        // Waking the copy must not wake the template, even after a frame has passed.
        Assert.Equal(-1, panel.SeenAtCreate);
    }
}
