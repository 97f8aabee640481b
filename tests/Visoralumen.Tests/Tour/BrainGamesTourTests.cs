using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Tour;

namespace Visoralumen.Tests.Tour;

[Collection(EngineCollection.Name)]
public sealed class BrainGamesTourTests : IDisposable
{
    private readonly string previousData = Services.DataFolder;

    [Fact]
    public async Task ThePlaythroughFinishesAStageOfEveryKindByPressingButtons()
    {
        Services.DataFolder = Path.Combine(Path.GetTempPath(), "visoralumen-brain-tour-" + Guid.NewGuid().ToString("N"));
        Services.UseHeadless(new HeadlessServices(720, 1280));
        Graphics.BuildWithoutRenderer = true;
        var runner = new HeadlessRunner();

        var ok = await runner.Run(new BrainGamesPlaythrough());

        Assert.True(ok, string.Join("\n", runner.Errors));
        Assert.Contains("BrainGames-FlashingNumbers-play", runner.Pictures);
        Assert.Contains("BrainGames-Choose2Symbols-done", runner.Pictures);
    }

    public void Dispose()
    {
        Graphics.BuildWithoutRenderer = false;
        Services.UseHeadless(new HeadlessServices());
        Visoralumen.Engine.EngineHost.Reset();
        Services.DataFolder = previousData;
    }
}
