using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Tour;

namespace Visoralumen.Tests.Tour;

/// <summary>Every playthrough, headless on the stepped clock, at a portrait and a landscape window.</summary>
[Collection(EngineCollection.Name)]
public sealed class PlaythroughTests : IDisposable
{
    public static TheoryData<string, int, int> Runs()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var p in Playthroughs.All)
        {
            data.Add(p.Scene, 540, 960);
            data.Add(p.Scene, 1280, 720);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public async Task EveryPlaythroughFinishesWithoutAnErrorLine(string scene, int width, int height)
    {
        Services.UseHeadless(new HeadlessServices(width, height));
        Graphics.BuildWithoutRenderer = true;
        var runner = new HeadlessRunner();

        var ok = await runner.Run(Playthroughs.All.Single(p => p.Scene == scene));

        Assert.True(ok, string.Join("\n", runner.Errors));
        Assert.Empty(runner.Errors);
        Assert.NotEmpty(runner.Pictures);
    }

    public void Dispose()
    {
        Graphics.BuildWithoutRenderer = false;
        Services.UseHeadless(new HeadlessServices());
        Visoralumen.Engine.EngineHost.Reset();
    }
}
