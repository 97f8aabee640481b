using Visoralumen.App.HotUpdateResources.TrainGames.TextSelect.Scripts;
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.TextGames;

/// <summary>Both text games played through the pointer alone, and their stored choices after a restart on the same data.</summary>
[Collection(EngineCollection.Name)]
public sealed class TextGamesPlaythroughTests : IDisposable
{
    private readonly string previousData = Services.DataFolder;
    private readonly string data = Directory.CreateTempSubdirectory("visoralumen-text-").FullName;

    public TextGamesPlaythroughTests() => Services.DataFolder = data;

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task TheTextLinePlaythroughSolvesIdiomsAndEquationsAndTheChoiceOutlivesARestart(int width, int height)
    {
        Services.UseHeadless(new HeadlessServices(width, height));
        Graphics.BuildWithoutRenderer = true;
        var runner = new HeadlessRunner();

        var ok = await runner.Run(new TextLinePlaythrough());

        Assert.True(ok, string.Join("\n", runner.Errors));
        Assert.Equal(["TextLine-start", "TextLine-play", "TextLine-result", "TextLine-equation"], runner.Pictures);
        var game = Restart<TL_GameManager>(TL_GameManager.SceneName);
        Assert.Equal((2, 2), (game.Dropdown_Word!.Value, game.Dropdown_Level!.Value));
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task TheTextSelectPlaythroughFillsLinesWordsAndEquationsAndTheChoiceOutlivesARestart(int width, int height)
    {
        Services.UseHeadless(new HeadlessServices(width, height));
        Graphics.BuildWithoutRenderer = true;
        var runner = new HeadlessRunner();

        var ok = await runner.Run(new TextSelectPlaythrough());

        Assert.True(ok, string.Join("\n", runner.Errors));
        Assert.Equal(["TextSelect-start", "TextSelect-play", "TextSelect-result", "TextSelect-english"], runner.Pictures);
        var game = Restart<TS_GameManager>(TS_GameManager.SceneName);
        Assert.Equal((2, 1), (game.Dropdown_Word!.Value, game.Dropdown_Level!.Value));
    }

    public void Dispose()
    {
        Graphics.BuildWithoutRenderer = false;
        Services.UseHeadless(new HeadlessServices());
        EngineHost.Reset();
        Services.DataFolder = previousData;
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
            // A store still open only leaves a temporary folder behind.
        }
    }

    /// <summary>A fresh engine on the same data folder, the scene opened again from its package.</summary>
    private static T Restart<T>(string scene)
        where T : Component
    {
        EngineHost.Reset();
        TourSetup.Prepare();
        SceneManager.Load(scene);
        EngineHost.Step(2);
        return SceneManager.ActiveScene!.FindComponent<T>()!;
    }
}
