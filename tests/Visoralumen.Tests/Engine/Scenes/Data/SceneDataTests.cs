/*
 * Checks that scenes survive the trip through JSON and that bad scenes or bad data are refused
 * with a message that locates the fault. BuildGame makes a scene with a canvas branch and a logic
 * branch and registers its two assets in the shared resolver. The tests save that scene, then load
 * it as it is, without one asset, or with altered type names. The saving test builds its own small
 * broken scenes instead.
 */
using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.Tests.Engine.Scenes.Data;

public sealed class SceneDataTests : EngineTest
{
    /// <summary>
    /// The test framework creates a new instance of the class for each case, so removing a key in
    /// one test does not affect another.
    /// </summary>
    private readonly Assets assets = new();

    public SceneDataTests()
    {
        // Types must be allowed before they can be saved or loaded. Unlisted is left out on
        // purpose, because the foreign case needs a component that saving rejects.
        foreach (var t in new[] { typeof(Panel), typeof(FakeButton), typeof(Holder), typeof(Settings), typeof(LevelRow) })
            SavedTypes.Allow(t);
    }

    [Fact]
    public void ASavedSceneLoadsBackWithEveryMemberAndItsBindingsCallTheLoadedObjects()
    {
        var built = BuildGame();
        var json = SceneData.Save(built);

        // Loading uses the resolver that BuildGame filled, which is why the picture can later be
        // compared by identity.
        var loaded = SceneData.Load(json, assets);
        Assert.Equal("Game", loaded.Name);
        var menu = loaded.Roots[0].Transform.Find("Menu")!.Owner;
        var panel = menu.GetComponent<Panel>()!;
        var button = menu.GetComponent<FakeButton>()!;
        var holder = loaded.Roots[1].GetComponent<Holder>()!;

        // Nothing is live before the scene opens; once it does, creation already sees the saved fields.
        Assert.Equal(-1, panel.SeenAtCreate);
        // Opening the scene runs OnCreate, which copies Opened into SeenAtCreate. The value 3
        // proves that fields were filled before the hook ran; with the order reversed it would be
        // 0.
        SceneManager.Open(loaded);
        Assert.Equal(3, panel.SeenAtCreate);

        var canvas = loaded.Roots[0].RectTransform;
        Assert.Equal(new Vector2(0.1f, 0.2f), canvas.AnchorMin);
        Assert.Equal(new Vector2(0.9f, 1f), canvas.AnchorMax);
        Assert.Equal(new Vector2(0, 1), canvas.Pivot);
        Assert.Equal(new Vector2(30, 40), canvas.SizeDelta);
        Assert.Equal(new Vector2(5, -6), canvas.AnchoredPosition);
        var logic = loaded.Roots[1];
        Assert.Equal(new Vector3(1, 2, 3), logic.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), logic.Transform.LocalScale);
        // The rotation was set as Euler angles but is compared as the quaternion they produce.
        Assert.Equal(MathX.Euler(new Vector3(10, 20, 30)), logic.Transform.LocalRotation);
        Assert.Equal(("Player", 7), (logic.Tag, logic.Layer));
        // Hidden carries two separate switches, an inactive object and a disabled component, and
        // both must survive.
        Assert.False(loaded.Roots[0].Transform.Find("Menu/Hidden")!.Owner.Active);
        Assert.False(menu.GetComponent<Panel>()!.Owner.Transform.Find("Hidden")!.Owner.GetComponent<Panel>()!.Enabled);

        Assert.Equal(["Easy", "Hard"], holder.Settings.Rows.Select(r => r.Name));
        Assert.Equal(Level.Hard, holder.Settings.Rows[1].Level);
        Assert.Equal([4, 5, 6], holder.Settings.Rows[1].Waves);
        Assert.Equal(new Vector3(0, -1, 0.5f), holder.Settings.Rows[1].Offset);
        // References must lead to the loaded panel, not to an equal copy or to the panel in the
        // built scene.
        Assert.Same(panel, holder.Settings.Rows[0].Target);
        Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 0.5f), holder.Settings.Tint);
        Assert.Equal(new Rect(1, 2, 3, 4), holder.Settings.Area);
        Assert.Same(menu, holder.Inner);
        Assert.Same(menu.Transform, holder.InnerTransform);
        // The list names the same panel twice, so repeated references must keep both their count
        // and their identity.
        Assert.Equal([panel, panel], holder.Panels);
        Assert.Same(assets.ByKey["Pictures/apple.png"], holder.Picture);
        // The sprite is not registered under a key of its own. It comes back with its border and
        // pixels per unit, around the same texture instance that Picture holds.
        Assert.Same(holder.Picture, holder.Icon!.Texture);
        Assert.Equal((new Vector4(1, 2, 3, 4), 50f), (holder.Icon.Border, holder.Icon.PixelsPerUnit));
        Assert.Equal("a,b", holder.Table!.Text);
        Assert.Equal(3, holder.Values.Length);
        // Infinity and NaN have no literal in standard JSON, so they need their own check. NaN
        // also never equals itself under ==, hence IsNaN.
        Assert.True(float.IsPositiveInfinity(holder.Values[1]) && float.IsNaN(holder.Values[2]));
        // long.MaxValue is too large for a double to hold exactly, so this catches a number that
        // passes through floating point.
        Assert.Equal(('字', long.MaxValue, "label"), (holder.Letter, holder.Big, holder.Label));
        // The built holder had 9 here; the NonSaved field falls back to its default.
        Assert.Equal(0, holder.RunTime);

        // Saving what was loaded gives the same data: nothing was lost or changed on the way.
        Assert.Equal(json, SceneData.Save(loaded));

        // The loaded button calls the loaded panel, with the stored argument or the signal's value.
        button.Clicked.Raise();
        button.Changed.Raise(true);
        // No signal raises OnDone, so the test calls its stored method by reflection with the
        // stored argument 10.
        holder.OnDone!.Target!.GetType().GetMethod(holder.OnDone.Method)!.Invoke(holder.OnDone.Target, [holder.OnDone.Argument]);
        // The saved 3, plus 2 from the click binding, plus 10 from OnDone, makes 15.
        Assert.Equal(3 + 2 + 10, panel.Opened);
        Assert.True(panel.LastFlag);
        // The built panel still has 3, so none of the loaded bindings reached back into the scene
        // that was saved.
        Assert.Equal(3, built.Roots[0].Transform.Find("Menu")!.Owner.GetComponent<Panel>()!.Opened);
    }

    [Fact]
    public void LoadingFailsOnAMissingAssetNamingItsKey()
    {
        var json = SceneData.Save(BuildGame());
        // Removed after saving, so the JSON still mentions the key and the failure comes from
        // loading.
        assets.ByKey.Remove("Tables/rows.txt");
        var e = Assert.Throws<SceneDataException>(() => SceneData.Load(json, assets));
        Assert.Contains("Tables/rows.txt", e.Message, StringComparison.Ordinal);
        // The message must also give the place: object path, component type in brackets, then the
        // field.
        Assert.Contains("Logic (Holder).Table", e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("outside")]
    [InlineData("nokey")]
    [InlineData("foreign")]
    public void SavingFailsNamingTheObjectAndField(string fault)
    {
        var scene = new Scene("Broken");
        var other = new Scene("Other");
        Panel outside;
        // Objects made inside a build scope belong to that scene, so this panel lives in Other
        // while the broken scene will point at it.
        using (other.BeginBuild())
            outside = new SceneObject("Elsewhere").AddComponent<Panel>();
        using (scene.BeginBuild())
        {
            var holder = new SceneObject("Root").AddChild("Leaf").AddComponent<Holder>();
            switch (fault)
            {
                case "outside":
                    // The bad reference sits inside an array of records, so the reported path has
                    // to include the index, as in Settings.Rows[0].Target.
                    holder.Settings.Rows = [new LevelRow { Target = outside }];
                    break;
                case "nokey":
                    // This texture never went through Assets.Add and so has no key to write.
                    holder.Picture = new Texture(1, 1);
                    break;
                default:
                    // Saving must reject the component type itself, so the expected message has no
                    // field name after the brackets.
                    holder.Owner.AddComponent<Unlisted>();
                    break;
            }
        }

        var e = Assert.Throws<SceneDataException>(() => SceneData.Save(scene));
        var expected = fault switch
        {
            "outside" => "Root/Leaf (Holder).Settings.Rows[0].Target: refers to Panel \"Elsewhere\"",
            "nokey" => "Root/Leaf (Holder).Picture: the Texture has no asset key",
            _ => "Root/Leaf (Unlisted): the component type",
        };
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
        Assert.StartsWith("Scene \"Broken\"", e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("component")]
    [InlineData("record")]
    [InlineData("unlisted")]
    public void DataNamingATypeThatIsNotOursIsRefused(string where)
    {
        // Saved while the types are still allowed; the third case withdraws them only afterwards.
        var json = SceneData.Save(BuildGame());
        string name;
        switch (where)
        {
            case "component":
                name = "System.IO.FileInfo";
                // The search text has no spaces, so it depends on the compact JSON that Save
                // writes. If the format changed, nothing would be replaced, the load would succeed
                // and the test would fail.
                json = json.Replace($"\"type\":\"{typeof(Panel).FullName}\"", $"\"type\":\"{name}\"", StringComparison.Ordinal);
                break;
            case "record":
                name = "System.IO.FileInfo";
                // Adds a type name as the first property of the settings record, to show that
                // records are checked as well as components.
                json = json.Replace("\"Settings\":{", $"\"Settings\":{{\"$type\":\"{name}\",", StringComparison.Ordinal);
                break;
            default:
                // A test type loads only while the test whitelists it; the reset clears the list.
                name = typeof(Panel).FullName!;
                Visoralumen.Engine.EngineHost.Reset();
                break;
        }

        var e = Assert.Throws<SceneDataException>(() => SceneData.Load(json, assets));
        Assert.Contains($"\"{name}\" is not one of ours", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Builds the scene that most tests here start from. Values differ from their defaults so that
    /// a member lost in saving shows up, and the expected values in the round-trip test must be
    /// changed together with these.
    /// </summary>
    private Scene BuildGame()
    {
        var scene = new Scene("Game");
        var apple = assets.Add("Pictures/apple.png", new Texture(2, 2));
        var rows = assets.Add("Tables/rows.txt", new TextAsset("a,b"));
        using (scene.BeginBuild())
        {
            var canvas = new SceneObject("Canvas", rect: true);
            var r = canvas.RectTransform;
            r.AnchorMin = new Vector2(0.1f, 0.2f);
            r.AnchorMax = new Vector2(0.9f, 1f);
            r.Pivot = new Vector2(0, 1);
            r.SizeDelta = new Vector2(30, 40);
            r.AnchoredPosition = new Vector2(5, -6);

            var menu = canvas.AddChild("Menu");
            var panel = menu.AddComponent<Panel>();
            panel.Opened = 3;
            panel.Title = "菜单";
            var button = menu.AddComponent<FakeButton>();
            // Stores a call with the constant 2, which the round trip later adds to Opened.
            button.Clicked.Calls(panel, p => p.Open(2));
            // Passes on the value the signal is raised with, instead of a stored argument.
            button.Changed.Calls(panel, (p, on) => p.Flag(on));
            var hidden = menu.AddChild("Hidden");
            hidden.Active = false;
            hidden.AddComponent<Panel>().Enabled = false;

            var logic = new SceneObject("Logic") { Tag = "Player", Layer = 7 };
            logic.Transform.LocalPosition = new Vector3(1, 2, 3);
            logic.Transform.LocalEulerAngles = new Vector3(10, 20, 30);
            logic.Transform.LocalScale = new Vector3(2, 2, 2);
            var holder = logic.AddComponent<Holder>();
            holder.Settings = new Settings
            {
                Rows =
                [
                    new LevelRow { Name = "Easy", Level = Level.Easy, Waves = [1], Target = panel },
                    new LevelRow { Name = "Hard", Level = Level.Hard, Waves = [4, 5, 6], Offset = new Vector3(0, -1, 0.5f) },
                ],
                Tint = new Color(0.25f, 0.5f, 0.75f, 0.5f),
                Area = new Rect(1, 2, 3, 4),
            };
            holder.Inner = menu;
            holder.InnerTransform = menu.Transform;
            holder.Panels = [panel, panel];
            holder.Picture = apple;
            holder.Icon = new Sprite(apple, pixelsPerUnit: 50, border: new Vector4(1, 2, 3, 4));
            holder.Table = rows;
            holder.Values = [0.1f, float.PositiveInfinity, float.NaN];
            // Names the method as a string, so the method must be public for the test's reflection
            // call to find it.
            holder.OnDone = new Binding(panel, nameof(Panel.Open), 10);
            holder.Letter = '字';
            holder.Big = long.MaxValue;
            holder.Label = "label";
            holder.RunTime = 9;
            holder.Needed = panel;
        }

        return scene;
    }
}
