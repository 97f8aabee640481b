using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;
using Visoralumen.Content.Scenes.Classify;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.Classify;

/// <summary>The sorting game from its package, worked through the pointer on a stepped clock with seeded random numbers.</summary>
internal sealed class ClassifyFixture
{
    public const string Tap = "轻点转动";

    public ClassifyFixture(int seed = 3)
    {
        TourSetup.Prepare();
        Rand.Seed(seed);
        SceneManager.Load(Classify_GameplayManager.SceneName);
        EngineHost.Step();
        Game = SceneManager.ActiveScene!.FindComponent<Classify_ColorsGameplayManager>()!;
        Assert.NotNull(Game);
    }

    public Classify_ColorsGameplayManager Game { get; private set; }

    public Classify_GameplayState State => Game.State!.Value;

    public float Score => Game.score!.Value;

    public int Lives => Game.lives!.Value;

    public Classify_Switch Switch => Game.gatesSwitch!;

    public Transform Arm => ((Classify_ColorRotatorSwitch)Switch).arm!;

    /// <summary>The arm's turn about z, 0 to 360.</summary>
    public float ArmAngle
    {
        get
        {
            var x = Vector3.Transform(Vector3.UnitX, Arm.Rotation);
            var a = MathF.Atan2(x.Y, x.X) * 180 / MathF.PI;
            return a < 0 ? a + 360 : a;
        }
    }

    public static List<SceneObject> Live(Func<SceneObject, bool> match) =>
        [.. SceneManager.ActiveScene!.AllObjects().Where(o => o.ActiveInHierarchy && !o.IsDestroying && match(o))];

    /// <summary>Balls in play now.</summary>
    public static List<Classify_ColorItem> Balls() =>
        [.. Live(o => o.GetComponent<Classify_ColorItem>() is not null).Select(o => o.GetComponent<Classify_ColorItem>()!)];

    /// <summary>Clicks the live button named or labelled <paramref name="name"/> where it shows, and lets a few frames pass.</summary>
    public static void Press(string name, float settle = 0.3f)
    {
        var control = Live(o => o.GetComponent<Selectable>() is { } s && s.IsInteractable() && (o.Name == name || o.GetComponentsInChildren<Text>().Any(t => t.Content == name))).First();
        InputQueue.Click(Canvas.ScreenRect(control.RectTransform).Center);
        EngineHost.Step(3);
        if (settle > 0)
            EngineHost.StepSeconds(settle);
    }

    /// <summary>A tap in the middle of the machine, as a child taps.</summary>
    public static void TapScreen() => Press(Tap, settle: 0);

    /// <summary>
    /// Plays as a child who knows the colours: a waiting new colour gets its tap, and the arm is
    /// turned by a tap whenever the next ball to reach it belongs to the other gate.
    /// </summary>
    public void SteerRight()
    {
        if (State == Classify_GameplayState.WaitingAction)
        {
            TapScreen();
            return;
        }

        if (State != Classify_GameplayState.Running)
            return;
        Classify_ColorItem? next = null;
        foreach (var b in Balls())
        {
            if (b.Transform.Position.Y > ClassifyScene.ArmPivot.Y + 0.6f && (next is null || b.Transform.Position.Y < next.Transform.Position.Y))
                next = b;
        }

        if (next is not null && Game.ItemsGates.TryGetValue(next.ItemId, out var gate) && gate != Switch.currentOpenedGate)
            TapScreen();
    }

    public void Start()
    {
        // The play button spins in for half a second first.
        EngineHost.StepSeconds(0.6f);
        Press("开始游戏");
        Assert.True(Game.GameRunning);
    }

    /// <summary>Steps until <paramref name="done"/> holds, failing after <paramref name="seconds"/> of game time.</summary>
    public static void StepUntil(Func<bool> done, float seconds, string what)
    {
        for (var t = 0f; t < seconds; t += Time.DeltaTime > 0 ? Time.DeltaTime : 1 / 60f)
        {
            if (done())
                return;
            EngineHost.Step();
        }

        Assert.Fail($"{what} did not happen within {seconds} s");
    }

    public void Reload()
    {
        EngineHost.Step(2);
        Game = SceneManager.ActiveScene!.FindComponent<Classify_ColorsGameplayManager>()!;
    }
}
