using Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;
using Visoralumen.Content.Scenes.Classify;
using Visoralumen.Engine;
using Visoralumen.Engine.Timing;
using static Visoralumen.Tests.App.Classify.ClassifyFixture;

namespace Visoralumen.Tests.App.Classify;

/// <summary>
/// Every ball that drops reaches exactly one gate and leaves the machine, whatever the pace and
/// however the child taps: many seeded balls at the slowest, middle and fastest drop rates, with
/// taps at random moments that swing the arm under balls already on it.
/// </summary>
public sealed class ClassifyBallPathTests : EngineTest
{
    /// <summary>The longest a ball may take from the drop point to its gate, in seconds of play.</summary>
    private const float Longest = 6f;

    [Theory]
    [InlineData(0f, 11)]
    [InlineData(60f, 12)]
    [InlineData(120f, 13)]
    [InlineData(400f, 14)]
    public void NoBallMissesBothGatesOrSticksAtTheDropRateOfTheScore(float score, int seed)
    {
        var f = new ClassifyFixture(seed);
        f.Start();
        var g = f.Game;
        var taps = new Random(seed);
        var entries = new Dictionary<Classify_Item, int>();
        var since = new Dictionary<Classify_ColorItem, float>();
        var moving = new Dictionary<Classify_ColorItem, float>();
        var fast = new Dictionary<Classify_ColorItem, string>();
        var lastAt = new Dictionary<Classify_ColorItem, System.Numerics.Vector3>();
        var finished = 0;
        foreach (var gate in g.gates)
            gate.ItemEntered += (_, item) => entries[item] = entries.GetValueOrDefault(item) + 1;

        var rate = 0f;
        while (finished < 150)
        {
            // The pace of the score under test, and lives enough never to end the run.
            g.score!.value = score;
            rate = g.TimeBetweenItems;
            if (g.lives!.Value < 10)
                g.lives.Value = 10;
            if (f.State == Classify_GameplayState.WaitingAction || taps.Next(30) == 0)
                TapScreen();
            else
                EngineHost.Step();
            Assert.Equal(Classify_GameplayState.Running, f.State is Classify_GameplayState.WaitingAction ? Classify_GameplayState.Running : f.State);

            foreach (var list in g.generator!.Pool.Values)
            {
                foreach (var ball in list)
                {
                    var active = ball.Owner.Active;
                    if (active && !since.ContainsKey(ball))
                    {
                        since[ball] = Time.Now;
                        entries[ball] = 0;
                    }
                    else if (!active && since.Remove(ball))
                    {
                        Assert.True(entries[ball] == 1, $"a ball reached {entries[ball]} gates at score {score}, last seen at {lastAt.GetValueOrDefault(ball)}, {Time.Now - (moving.GetValueOrDefault(ball))} s after it left, state {f.State}, ball {finished}: {fast.GetValueOrDefault(ball)}");
                        finished++;
                        moving.Remove(ball);
                    }

                    if (active)
                        lastAt[ball] = ball.Transform.Position;
                    if (active && ball.Rigidbody!.Velocity.Length() > 12 && !fast.ContainsKey(ball))
                        fast[ball] = $"speed {ball.Rigidbody.Velocity} at {ball.Transform.Position} t={Time.Now - moving.GetValueOrDefault(ball)} arm {f.ArmAngle} others {string.Join(";", Balls().Where(b => b != ball).Select(b => b.Transform.Position.ToString()))}";

                    // A ball counts as on its way once it has left the drop point, where it may wait for a tap.
                    if (active && !moving.ContainsKey(ball) && ball.Transform.Position.Y < ClassifyScene.DropPoint.Y - 0.2f)
                        moving[ball] = Time.Now;
                    if (active && moving.TryGetValue(ball, out var left) && Time.Now - left > Longest)
                        Assert.Fail($"a ball stuck at {ball.Transform.Position} for {Longest} s at score {score}");
                }
            }
        }

        Assert.Equal(1 / g.TimeBetweenItems, 1 / rate, 3);
        Assert.True(g.ItemsIds.Count >= 4, $"only {g.ItemsIds.Count} colours came");
    }
}
