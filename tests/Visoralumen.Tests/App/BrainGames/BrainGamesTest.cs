using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;
using Visoralumen.App.Scripts.Config;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.BrainGames;

/// <summary>
/// The brain-training scene built from its definition and opened in a 720 × 1280 window; presses
/// go through the input queue at the centre of what is pressed, on the stepped clock.
/// </summary>
public abstract class BrainGamesTest : EngineTest
{
    private static readonly HeadlessServices DefaultWindow = new();
    private readonly List<string> errors = [];

    protected BrainGamesTest()
    {
        Services.UseHeadless(new HeadlessServices(720, 1280));
        Graphics.BuildWithoutRenderer = true;
        Log.MessageReceived += OnLog;
    }

    protected BrainGamesGameManager Game { get; private set; } = null!;

    /// <summary>Error lines logged since the scene opened.</summary>
    protected IReadOnlyList<string> Errors => errors;

    public override void Dispose()
    {
        Log.MessageReceived -= OnLog;
        Graphics.BuildWithoutRenderer = false;
        Services.UseHeadless(DefaultWindow);
        base.Dispose();
    }

    /// <summary>Opens the scene, as after a fresh start of the app (the engine reset, the data folder kept).</summary>
    protected void Open(int seed = 1) => Open(ContentScenes.Find, seed);

    /// <summary>Opens the scene from a scene source (a package folder, or the definitions in memory).</summary>
    protected void Open(Func<string, Scene?> source, int seed = 1)
    {
        EngineHost.Reset();
        Visoralumen.Engine.Timing.Rand.Seed(seed);
        GameStatic.Reset();
        PathStatic.PersistentDataPath.Reset();
        BrainGamesRasters.Use();
        SceneManager.AddSource(source);
        SceneManager.Load(BrainGamesGameManager.SceneName);
        EngineHost.Step(2);
        Game = Live<BrainGamesGameManager>().Single();
    }

    protected static IEnumerable<T> Live<T>()
        where T : Component
    {
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var o in scene.AllObjects())
            {
                if (!o.IsDestroying && o.GetComponent<T>() is { } c)
                    yield return c;
            }
        }
    }

    /// <summary>The visible, pressable button or toggle named or labelled <paramref name="text"/>.</summary>
    protected static Selectable Control(string text)
    {
        foreach (var s in Live<Selectable>())
        {
            if (s is not (Button or Toggle) || !s.IsInteractable() || !s.Owner.ActiveInHierarchy)
                continue;
            if (s.Owner.Name == text)
                return s;
            foreach (var t in s.Owner.GetComponentsInChildren<Text>())
            {
                if (t.Content == text)
                    return s;
            }
        }

        throw new InvalidOperationException($"No pressable \"{text}\" is shown.");
    }

    /// <summary>Clicks the centre of a control through the input queue and runs the frames it takes.</summary>
    protected static void Press(Selectable control, float frameSeconds = 1 / 60f)
    {
        InputQueue.Click(Canvas.ScreenRect(control.Owner.RectTransform).Center);
        EngineHost.Step(3, frameSeconds);
    }

    protected static void Press(string text, float frameSeconds = 1 / 60f) => Press(Control(text), frameSeconds);

    /// <summary>Runs frames of the given length until the condition holds; fails after <paramref name="seconds"/> of game time.</summary>
    protected static void StepUntil(Func<bool> condition, float seconds = 60f, float frameSeconds = 1 / 60f)
    {
        for (var t = 0f; t < seconds; t += frameSeconds)
        {
            if (condition())
                return;
            EngineHost.Step(1, frameSeconds);
        }

        if (!condition())
            throw new TimeoutException("The scene did not get there in time.");
    }

    /// <summary>From the main menu or the kind select to the stage list of a kind.</summary>
    protected void ChooseKind(string shortName)
    {
        if (Game.mainMenuManager!.screen_mainMenu!.Active)
            Press("开始训练");
        Press(shortName);
    }

    /// <summary>From the stage list into play: the stage, the training panel's start and the countdown.</summary>
    protected void StartStage(int stage, float frameSeconds = 1 / 60f)
    {
        Press("Level" + stage);
        Press("开始");
        StepUntil(() => Game.acceptAnswer, 10f, frameSeconds);
    }

    protected static Vector2 CentreOf(SceneObject o) => Canvas.ScreenRect(o.RectTransform).Center;

    private void OnLog(string text, string stack, LogLevel level)
    {
        if (level is LogLevel.Error or LogLevel.Exception)
            errors.Add(text + "\n" + stack);
    }
}
