using Visoralumen.App.HotUpdateResources.Corvessa.QuantitativeHyperopia;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.Vision;

/// <summary>The two vision scenes played through headless, and the drill history surviving a restart.</summary>
[Collection(EngineCollection.Name)]
public sealed class VisionPlaythroughTests() : PlaythroughTest(ownDataFolder: true)
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public async Task SelfTestPlaythroughFinishes(int width, int height)
    {
        var runner = await Play(new VisionTestPlaythrough(), width, height);
        Assert.Contains("VisionTest-grid", runner.Pictures);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    public async Task DrillPlaythroughFinishesAndStoresBothDrills(int width, int height)
    {
        await Play(new QuantitativeHyperopiaPlaythrough(), width, height);

        // The ring drill of one level is newest; the first drill's levels follow in visit order: two
        // timed steps at 0.1, two right answers at 0.12, then a wrong one, back and forward at 0.15.
        var stored = QH_Tool.GetPrefsData();
        Assert.Equal(["0.25（4.4）", "0.1（4.0）", "0.12（4.1）", "0.15（4.2）"], stored.Select(d => d.PlanDropdown));
        Assert.Equal((4, 4, 0), (stored[0].TextureCount, stored[0].TrueCount, stored[0].FalseCount));
        Assert.Equal("C字视标", stored[0].VersionDropdown);
        Assert.Equal(0, stored[1].TextureCount);
        Assert.Equal("二米（中）", stored[2].DistanceDropdown);
        Assert.Equal((2, 2, 0), (stored[2].TextureCount, stored[2].TrueCount, stored[2].FalseCount));
        Assert.Equal((3, 0, 1), (stored[3].TextureCount, stored[3].TrueCount, stored[3].FalseCount));
    }

    [Fact]
    public async Task TheDrillIsInTheHistoryAfterARestart()
    {
        await Play(new Drill());

        // The runner resets the engine; the second run reads the same data folder from disk.
        await Play(new History());
    }

    private sealed class Drill : IPlaythrough
    {
        public string Scene => "QuantitativeHyperopia";

        public Task Run(Player player) => QuantitativeHyperopiaPlaythrough.RunByHand(player);
    }

    private sealed class History : IPlaythrough
    {
        public string Scene => "QuantitativeHyperopia";

        public async Task Run(Player player)
        {
            await player.Press("训练记录");
            await player.Sees("C字视标");
            await player.Sees("0.25（4.4）");
            if (player.Shows("还没有训练记录"))
                throw new PlaythroughException("The history shows its empty state beside a row.");
        }
    }
}
