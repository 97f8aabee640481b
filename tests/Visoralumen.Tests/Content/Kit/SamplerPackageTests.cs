/*
 * Checks that scenes keep their control state through saving and loading. One test builds the
 * sampler scene into a package folder, loads it back through PackageSceneSource, and compares the
 * serialized text and then selected controls. The other round-trips a small hand-made scene in
 * memory and steps the engine once, to see that loading raises no change signals. The package
 * lives in a temporary folder made with the test object and deleted in Dispose, before the engine
 * base class cleans up.
 */
using Visoralumen.Content.Build;
using Visoralumen.Content.Scenes.Sampler;
using Visoralumen.Engine.Packages;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tests.Content.Kit;

public sealed class SamplerPackageTests : EngineTest
{
    private readonly string root = Directory.CreateTempSubdirectory("sampler-").FullName;

    public override void Dispose()
    {
        Directory.Delete(root, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void TheSamplerLoadsFromItsPackageWithTheStateItWasBuiltWith()
    {
        var report = ContentBuilder.Run(root, null, [new SamplerScene()]);
        Assert.Empty(report.Problems);
        var folder = Path.Combine(root, "packages", SamplerScene.SceneName);
        var saved = File.ReadAllText(Path.Combine(folder, PackageSceneSource.SceneFileName(SamplerScene.SceneName)));
        Assert.True(Directory.GetFiles(Path.Combine(folder, "Kit"), "*.png", SearchOption.AllDirectories).Length > 20, "the kit's pictures are in the package");

        // The source is given only the folder, so this scene comes from the written files and not
        // from the SamplerScene object built above.
        var scene = new PackageSceneSource(folder).Find(SamplerScene.SceneName)!;

        // Saving the loaded scene again gives the same data: nothing was lost on the way.
        Assert.Equal(saved, SceneData.Save(scene));
        var objects = scene.AllObjects().ToList();
        // Other objects may share the name, so the Toggle check narrows the match. Single then
        // throws on none or on two, which makes a duplicated toggle name fail the test.
        Toggle ToggleOf(string name) => objects.Single(o => o.Name == name && o.GetComponent<Toggle>() is not null).GetComponent<Toggle>()!;
        Assert.True(ToggleOf("背景音乐").IsOn);
        Assert.False(ToggleOf("震动提示").IsOn);
        Assert.True(ToggleOf("小猫").IsOn);
        // Both toggles must point to the same group instance after loading; two equal copies would
        // no longer exclude each other.
        Assert.Same(ToggleOf("小猫").Group, ToggleOf("小熊").Group);
        Assert.NotNull(ToggleOf("按钮").Group);
        Assert.Equal(0.5f, objects.Single(o => o.Name == "音量").GetComponent<Slider>()!.Value);
        var dropdown = objects.Single(o => o.Name == "水果").GetComponent<Dropdown>()!;
        Assert.Equal(["苹果", "香蕉", "葡萄", "西瓜", "草莓", "橙子"], dropdown.Options.Select(o => o.Text));
        Assert.Equal(InputContentType.Password, objects.Single(o => o.Name == "密码").GetComponent<InputField>()!.ContentType);
        // Images without a sprite have no texture to ask for a key, so they are filtered out
        // first.
        Assert.All(objects.SelectMany(o => o.GetComponents<Image>()).Where(i => i.Sprite is not null), i => Assert.StartsWith("Kit/", i.Sprite!.Texture.AssetKey));
    }

    [Fact]
    public void SavedControlStateComesBackWithoutRaisingItsSignals()
    {
        var scene = new Scene("State");
        // The object below is never added to the scene by hand; being created inside this scope is
        // what places it there.
        using (scene.BeginBuild())
        {
            var o = new SceneObject("Controls", rect: true);

            // A label that would read "开" had the toggle's change been raised while it was built or loaded.
            var text = o.AddComponent<Text>();
            text.Content = "起始";
            var label = o.AddComponent<Visoralumen.App.Kit.ValueLabel>();
            label.Label = text;
            var toggle = o.AddChild("Toggle", rect: true).AddComponent<Toggle>();
            toggle.IsOn = true;
            toggle.Group = o.AddComponent<ToggleGroup>();
            var slider = o.AddChild("Slider", rect: true).AddComponent<Slider>();
            slider.Value = 0.25f;
            var field = o.AddChild("Field", rect: true).AddComponent<InputField>();
            field.Text = "你好";
            var dropdown = o.AddChild("Dropdown", rect: true).AddComponent<Dropdown>();
            // The options come before the value, so that index 1 names an existing entry, the
            // second of two.
            dropdown.Options.AddRange([new DropdownOption("一"), new DropdownOption("二")]);
            dropdown.Value = 1;
            var bar = o.AddChild("Bar", rect: true).AddComponent<Scrollbar>();
            bar.Size = 0.4f;
            bar.Value = 0.75f;

            // Connected last, so setting IsOn above cannot reach the label during the build.
            toggle.ValueChanged.Calls(label, (l, on) => l.ShowOn(on));
        }

        var loaded = SceneData.Load(SceneData.Save(scene), null);
        // Opening the scene and running one frame gives start-up work its chance, so a signal held
        // back until the first frame would also change the text.
        SceneManager.Open(loaded);
        Visoralumen.Engine.EngineHost.Step();

        Assert.True(loaded.FindComponent<Toggle>()!.IsOn);
        Assert.Equal("起始", loaded.FindComponent<Text>()!.Content);
        Assert.Same(loaded.FindComponent<ToggleGroup>(), loaded.FindComponent<Toggle>()!.Group);
        Assert.Equal(0.25f, loaded.FindComponent<Slider>()!.Value);
        Assert.Equal("你好", loaded.FindComponent<InputField>()!.Text);
        Assert.Equal(1, loaded.FindComponent<Dropdown>()!.Value);
        Assert.Equal((0.4f, 0.75f), (loaded.FindComponent<Scrollbar>()!.Size, loaded.FindComponent<Scrollbar>()!.Value));
    }
}
