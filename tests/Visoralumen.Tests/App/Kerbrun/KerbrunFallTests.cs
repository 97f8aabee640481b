using Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;
using Visoralumen.Engine.Scenes;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.Kerbrun;

/// <summary>How the car leaves a bridge that missed: it rests on the planks and platform it stands over, then tips off into the gap.</summary>
[Collection(EngineCollection.Name)]
public sealed class KerbrunFallTests : PlaythroughTest
{
    [Theory]
    [InlineData("short")]
    [InlineData("long")]
    public async Task TheCarTipsOffTheBridgesEndAndFalls(string kind)
    {
        var fall = new Fall(kind);
        await Play(fall);

        // An overshoot leaves the car on the planks for a moment while it tips over the far end;
        // a short bridge drops under it. Either way it ends well below the platforms, not thrown up.
        if (kind == "long")
            Assert.All(fall.Heights.Take(6), h => Assert.InRange(h, -0.1f, 0.2f));
        Assert.All(fall.Heights, h => Assert.True(h < 0.3f, $"the car rose to {h}"));
        Assert.True(fall.Heights[^1] < -3f, $"the car is still at {fall.Heights[^1]} a second after the fall");
    }

    private sealed class Fall(string kind) : IPlaythrough
    {
        public List<float> Heights { get; } = [];

        public string Scene => KR_IngameManager.SceneName;

        public async Task Run(Player player)
        {
            await KerbrunSteps.Arrive(player, KR_IngameManager.SceneName);
            var car = await player.WaitFor<KR_PlayerController>();
            var miss = KerbrunSteps.Miss(player, kind);
            await KerbrunSteps.Until(player, () => car.PlayerState == KR_PlayerState.Player_Died, "the fall", 20);
            for (var i = 0; i < 60; i++)
            {
                Heights.Add(car.Transform.Position.Y);
                await player.Frames(1);
            }

            await miss;
        }
    }
}
