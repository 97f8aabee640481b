using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.Dunquil;

/// <summary>The colour-ball game from its package: real buttons and taps through the input queue, a stepped clock and seeded random numbers.</summary>
public sealed class DunquilGameTests : EngineTest
{
    private PH_GameController game = null!;

    [Fact]
    public void Smoke()
    {
        Open();
        Press("开始游戏");
        Assert.Equal(PH_GameState.Running, game.gameState);
        var star = SceneManager.ActiveScene!.AllObjects().First(o => o.GetComponent<PH_Item>() is not null && o.ActiveInHierarchy);
        for (var i = 0; i < 600 && star.Transform.Position.Y > -1; i++)
            EngineHost.Step();
        var hits = new List<Visoralumen.Engine.Physics2D.Collider2D>();
        Visoralumen.Engine.Physics2D.Physics2D.OverlapCircle(new Vector2(0.45f, -1), 0.4f, hits, includeTriggers: true);
        var sc = star.GetComponent<Visoralumen.Engine.Physics2D.CircleCollider2D>()!;
        Assert.Fail($"inst {PH_GameController.Instance == game} tag {PH_PlayerController.Instance?.Owner.Tag} v{star.Transform.Version} {star.IsAlive} {star.Transform.Position} {sc.Bounds.Center} {sc.Bounds.Extents} hits {string.Join(",", hits.Select(h => h.Owner.Name))} score {game.score}");
        var errors = new List<string>();
        Log.MessageReceived += (t, s, l) => { if (l is LogLevel.Error or LogLevel.Exception) errors.Add(t + s); };
        for (var i = 0; i < 60 * 60 && game.gameState == PH_GameState.Running; i++)
        {
            if (DunquilBot.Tap() is { } at)
                InputQueue.Click(at);
            EngineHost.Step();
        }

        Assert.Empty(errors);
        var stars = Live(o => o.GetComponent<PH_Item>() is not null).Select(o => $"{o.Name}@{o.Transform.Position.Y:0.0}/{o.GetComponent<Visoralumen.Engine.Physics2D.CircleCollider2D>()!.Bounds.Center.Y:0.0}");
        var b = PH_PlayerController.Instance!;
        Assert.Equal("", $"ball {b.Transform.Position} sleeping {b.rigidBody!.IsSleeping} {string.Join(" ", stars.Take(10))}");
        Assert.Equal("", $"{game.gameState} {game.levelCount} {game.score} {string.Join(",", game.Placed.Select(p => p.Owner.Name))}");
    }

    private void Open()
    {
        TourSetup.Prepare();
        Rand.Seed(5);
        SceneManager.Load(PH_GameController.SceneName);
        EngineHost.Step();
        game = SceneManager.ActiveScene!.FindComponent<PH_GameController>()!;
        Assert.NotNull(game);
    }

    private static List<SceneObject> Live(Func<SceneObject, bool> match) =>
        [.. SceneManager.ActiveScene!.AllObjects().Where(o => o.ActiveInHierarchy && !o.IsDestroying && match(o))];

    /// <summary>Clicks the live button or toggle named or labelled <paramref name="name"/> where it shows on screen.</summary>
    private static void Press(string name)
    {
        var control = Live(o => o.GetComponent<Selectable>() is not null && (o.Name == name || o.GetComponentsInChildren<Text>().Any(t => t.Content == name))).First();
        InputQueue.Click(Canvas.ScreenRect(control.RectTransform).Center);
        EngineHost.Step(3);
        EngineHost.StepSeconds(0.3f);
    }
}
