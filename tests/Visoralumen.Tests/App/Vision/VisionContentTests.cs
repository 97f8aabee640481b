/*
 * Builds the two vision scenes into the test's data folder, checks the report and one picture on
 * disk, then writes the scene table and looks each scene up by name. The table must be written and
 * the resource root set before the manager is asked.
 */
using Visoralumen.App.Scripts.Model.Data;
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.Content.Build;
using Visoralumen.Content.Scenes.QuantitativeHyperopia;
using Visoralumen.Content.Scenes.VisionTest;
using Visoralumen.Content.Tables;

namespace Visoralumen.Tests.App.Vision;

/// <summary>The two scenes pass the content build with their pictures, and the scene table finds them.</summary>
public sealed class VisionContentTests : EngineTest
{
    [Fact]
    public void BothScenesBuildIntoTheirPackagesAndTheTableLeadsToThem()
    {
        var report = ContentBuilder.Run(DataFolder, null, [new VisionTestScene(), new QuantitativeHyperopiaScene()]);
        Assert.True(report.Succeeded, string.Join("\n", report.Problems));
        // The names come back in alphabetical order, although VisionTest is passed first.
        Assert.Equal(["QuantitativeHyperopia", "VisionTest"], report.Written);
        Assert.True(File.Exists(Path.Combine(DataFolder, "packages", "QuantitativeHyperopia", "Vision", "optotype-ring-3.png")));

        // Write returns the table's path; going up twice drops the file name and its folder.
        ResourcesManager.Root = Path.GetDirectoryName(Path.GetDirectoryName(SceneTable.Write(Path.Combine(DataFolder, "Resources")))!)!;
        var manager = NativeSceneManager.GetInstance();
        foreach (var name in new[] { "VisionTest", "QuantitativeHyperopia" })
        {
            var entry = manager.UpdateNativeScene(name);
            Assert.NotNull(entry);
            Assert.Equal(name, entry.PackageName);
            Assert.Equal($"Assets/HotUpdateResources/Corvessa/{name}.scene", manager.GetScenePath(entry));
        }
    }
}
