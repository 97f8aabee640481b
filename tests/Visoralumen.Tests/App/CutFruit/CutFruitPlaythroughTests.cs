using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.CutFruit;

[Collection(EngineCollection.Name)]
public sealed class CutFruitPlaythroughTests : IDisposable
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task ThePlaythroughCutsFruitPausesEndsAndPlaysAgain(int width, int height)
    {
        Services.UseHeadless(new HeadlessServices(width, height));
        Graphics.BuildWithoutRenderer = true;
        var runner = new HeadlessRunner();

        var ok = await runner.Run(new CutFruitPlaythrough());

        Assert.True(ok, string.Join("\n", runner.Errors));
        Assert.Equal(["CutFruit-start", "CutFruit-play", "CutFruit-result", "CutFruit-front"], runner.Pictures);
    }

    public void Dispose()
    {
        Graphics.BuildWithoutRenderer = false;
        Services.UseHeadless(new HeadlessServices());
        Visoralumen.Engine.EngineHost.Reset();
    }
}
