using Visoralumen.App.HotUpdateResources.TrainGames.TextSelect.Scripts;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.TextGames;

/// <summary>Both text games played through the pointer alone, and their stored choices after a restart on the same data.</summary>
[Collection(EngineCollection.Name)]
public sealed class TextGamesPlaythroughTests() : PlaythroughTest(ownDataFolder: true)
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task TheTextLinePlaythroughSolvesIdiomsAndEquationsAndTheChoiceOutlivesARestart(int width, int height)
    {
        var runner = await Play(new TextLinePlaythrough(), width, height);

        Assert.Equal(["TextLine-start", "TextLine-play", "TextLine-result", "TextLine-equation"], runner.Pictures);
        var game = Restart<TL_GameManager>(TL_GameManager.SceneName);
        Assert.Equal((2, 2), (game.Dropdown_Word!.Value, game.Dropdown_Level!.Value));
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task TheTextSelectPlaythroughFillsLinesWordsAndEquationsAndTheChoiceOutlivesARestart(int width, int height)
    {
        var runner = await Play(new TextSelectPlaythrough(), width, height);

        Assert.Equal(["TextSelect-start", "TextSelect-play", "TextSelect-result", "TextSelect-english"], runner.Pictures);
        var game = Restart<TS_GameManager>(TS_GameManager.SceneName);
        Assert.Equal((2, 1), (game.Dropdown_Word!.Value, game.Dropdown_Level!.Value));
    }
}
