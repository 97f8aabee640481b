using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.JumpJump.Scripts;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.JumpJump;

/// <summary>The box game from its package: real buttons and presses through the input queue, a stepped clock and seeded random numbers.</summary>
public sealed class JumpJumpGameTests : EngineTest
{
    private JumpJumpPlayer game = null!;

    [Fact]
    public void Probe()
    {
        Open();
        Start();
        var rec = game.Owner.AddComponent<Rec>();
        var from = game.Transform.Position;
        var log = new List<string> { $"start {from} next {game.NextStage!.Transform.Position} dir {game.Direction} input {game.InputEnabled} over {EventSystem.IsPointerOverUI()}" };
        InputQueue.Push(new InputEvent(InputEventKind.PointerMove, new Vector2(640, 300)));
        InputQueue.Push(new InputEvent(InputEventKind.PointerDown, new Vector2(640, 300)));
        for (var i = 0; i < 20; i++)
        {
            EngineHost.Step();
            log.Add($"hold {i} timer {game.Timer} held {Pointer.IsHeld(0)} overUI {EventSystem.IsPointerOverUI()} input {game.InputEnabled} pos {game.Transform.Position}");
        }

        InputQueue.Push(new InputEvent(InputEventKind.PointerUp, new Vector2(640, 300)));
        for (var i = 0; i < 90; i++)
        {
            EngineHost.Step();
            log.Add($"fly {i} input {game.InputEnabled} pos {game.Transform.Position} score {game.Score} over {game.IsOver}");
        }

        log.AddRange(rec.Lines);
        File.WriteAllLines("/tmp/jj-game.txt", log);
    }

    private sealed class Rec : Component, Visoralumen.Engine.Physics3D.ICollisionEnterHandler, Visoralumen.Engine.Physics3D.ICollisionExitHandler
    {
        public List<string> Lines { get; } = [];

        public void OnCollisionEnter(Visoralumen.Engine.Physics3D.Collision c) => Lines.Add($"enter {c.Object.Name} n={c.ContactCount} " + string.Join(" ", c.Contacts.ToArray().Select(p => $"{p.Point} {p.Normal} d2={Vector3.DistanceSquared(p.Normal, Vector3.UnitY)}")));

        public void OnCollisionExit(Visoralumen.Engine.Physics3D.Collision c) => Lines.Add($"exit {c.Object.Name}");
    }

    private void Open()
    {
        TourSetup.Prepare();
        Rand.Seed(5);
        SceneManager.Load(JumpJumpPlayer.SceneName);
        EngineHost.Step();
        game = SceneManager.ActiveScene!.FindComponent<JumpJumpPlayer>()!;
        Assert.NotNull(game);
    }

    private void Start()
    {
        Press("开始游戏");
        for (var i = 0; i < 120 && !game.IsGame; i++)
            EngineHost.Step();
        Assert.True(game.IsGame);
    }

    /// <summary>Clicks the live button named <paramref name="name"/> where it shows on screen.</summary>
    private static void Press(string name)
    {
        var control = SceneManager.ActiveScene!.AllObjects().First(o => o.ActiveInHierarchy && !o.IsDestroying && o.Name == name && o.GetComponent<Selectable>() is not null);
        InputQueue.Click(Canvas.ScreenRect(control.RectTransform).Center);
        EngineHost.Step(3);
    }
}
