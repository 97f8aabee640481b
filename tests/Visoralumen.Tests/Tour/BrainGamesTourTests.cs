/*
 * Runs the whole brain games playthrough headless and checks two picture names, one from play and
 * one after a finished stage, as proof it got there.
 */
using Visoralumen.Tour;

namespace Visoralumen.Tests.Tour;

[Collection(EngineCollection.Name)]
public sealed class BrainGamesTourTests() : PlaythroughTest(ownDataFolder: true)
{
    [Fact]
    public async Task ThePlaythroughFinishesAStageOfEveryKindByPressingButtons()
    {
        var runner = await Play(new BrainGamesPlaythrough());

        Assert.Contains("BrainGames-FlashingNumbers-play", runner.Pictures);
        Assert.Contains("BrainGames-Choose2Symbols-done", runner.Pictures);
    }
}
