/*
 * Builds the brain-training scene into a temporary folder, then opens that package and plays it up
 * to the first answer of a stage. The build report, the files and the scene table row are checked
 * before anything is loaded, so a build fault shows up ahead of a play fault. Each test instance
 * has its own folder, and Dispose deletes it after the base class has put the engine services
 * back.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;
using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.Content.Build;
using Visoralumen.Content.Scenes.BrainGames;
using Visoralumen.Engine.Packages;

namespace Visoralumen.Tests.App.BrainGames;

/// <summary>The scene as the content build ships it: its package, its row of the scene table, and a stage played from the package.</summary>
public sealed class BrainGamesPackageTests : BrainGamesTest
{
    private readonly string root = Directory.CreateTempSubdirectory("brain-content-").FullName;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void TheBuiltPackageLoadsAndPlaysAndTheSceneTableFindsIt()
    {
        var report = ContentBuilder.Run(root, null, [new BrainGamesScene()]);
        Assert.Empty(report.Problems);
        var folder = Path.Combine(root, "packages", BrainGamesGameManager.SceneName);
        Assert.True(File.Exists(Path.Combine(folder, "Tables", "BrainGamesStages.json")));
        Assert.True(File.Exists(Path.Combine(folder, "Sounds", "BrainGames", "music-menu.wav")));

        var row = Assert.Single(Visoralumen.Content.Tables.SceneTable.Rows, r => r.SceneName == BrainGamesGameManager.SceneName);
        Assert.Equal(("BrainGames", "BrainGames", NativeSceneConfig.Type.TrainGames), (row.SceneName, row.PackageName, row.type));

        // Loading goes through the built folder instead of the in-memory definitions, so content
        // left out of the package would surface here.
        Open(new PackageSceneSource(folder).Find);
        ChooseKind("最大和最小");
        StartStage(1);
        Assert.Equal(BrainGamesKinds.MinAndMax, Game.txt_nameGame!.Content);
        Assert.Equal("1/10", Game.txt_currenLevelNumberInGame!.Content);
        Assert.Empty(Errors);
    }
}
