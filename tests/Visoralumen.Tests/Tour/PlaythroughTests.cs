/*
 * Turns the list of playthroughs into theory rows of scene name and window size, so a playthrough
 * added to the list runs here too.
 */
using Visoralumen.Tour;

namespace Visoralumen.Tests.Tour;

/// <summary>Every playthrough, headless on the stepped clock, at a portrait and a landscape window.</summary>
[Collection(EngineCollection.Name)]
public sealed class PlaythroughTests() : PlaythroughTest(ownDataFolder: true)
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
        // Single throws when two playthroughs share a scene name, so the names in the list must
        // stay unique.
        var runner = await Play(Playthroughs.All.Single(p => p.Scene == scene), width, height);

        Assert.Empty(runner.Errors);
        Assert.NotEmpty(runner.Pictures);
    }
}
