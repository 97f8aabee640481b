/*
 * Runs the CutFruit playthrough in portrait and in landscape and checks that it took its four
 * pictures in the expected order, ending with the front view.
 */
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.CutFruit;

[Collection(EngineCollection.Name)]
public sealed class CutFruitPlaythroughTests : PlaythroughTest
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task ThePlaythroughCutsFruitPausesEndsAndPlaysAgain(int width, int height)
    {
        var runner = await Play(new CutFruitPlaythrough(), width, height);

        Assert.Equal(["CutFruit-start", "CutFruit-play", "CutFruit-result", "CutFruit-front"], runner.Pictures);
    }
}
