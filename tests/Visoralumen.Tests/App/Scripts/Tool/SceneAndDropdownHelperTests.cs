/*
 * Checks two helpers: finding a built-in scene by file name, and filling a dropdown from a list of
 * texts. The scene test adds paths to the shared BuildScenes list and listens to the log during
 * one lookup, because the logged text is part of what it pins.
 */
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tests.App.Scripts.Tool;

public sealed class SceneAndDropdownHelperTests : EngineTest
{
    [Fact]
    public void A_built_in_scene_is_found_by_its_file_name_and_logged_with_its_place()
    {
        var logged = new List<string>();
        void Keep(string text, string stack, LogLevel level) => logged.Add(text);
        UtilityTool.ScenesUtility.BuildScenes.AddRange(["packages/Startup/Startup.scene.json", "Assets/Scenes/Demo.scene"]);

        Log.MessageReceived += Keep;
        try
        {
            Assert.True(UtilityTool.ScenesUtility.IsGetFileNameWithoutExtension("Demo"));
        }
        finally
        {
            // The log event outlives this test, so the handler is removed even if the lookup
            // fails.
            Log.MessageReceived -= Keep;
        }

        // Demo is the second path added yet is logged as number 1, so positions count from 0.
        Assert.Contains("场景名字：Demo\n第1个\n路径位置：Assets/Scenes/Demo.scene", logged);
        // Both endings of Startup.scene.json must go; removing one would leave "Startup.scene".
        // The next check shows that case matters.
        Assert.True(UtilityTool.ScenesUtility.IsGetFileNameWithoutExtension("Startup"));
        Assert.False(UtilityTool.ScenesUtility.IsGetFileNameWithoutExtension("demo"));
        Assert.False(UtilityTool.ScenesUtility.IsGetFileNameWithoutExtension("HomePage"));
    }

    [Fact]
    public void A_dropdown_takes_the_texts_in_order_in_place_of_its_options()
    {
        var caption = new SceneObject("Caption", rect: true).AddComponent<Text>();
        var dropdown = new SceneObject("Skins", rect: true).AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        dropdown.Options.Add(new("old"));
        EngineHost.Step();

        UtilityTool.UIUtility.SetDropdown(dropdown, ["水果", "动物", "车辆"]);

        Assert.Equal(["水果", "动物", "车辆"], dropdown.Options.Select(o => o.Text));
        Assert.Equal("水果", caption.Content);
    }
}
