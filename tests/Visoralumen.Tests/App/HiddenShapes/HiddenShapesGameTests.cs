/*
 * Plays the hidden-shapes game in its loaded scene and checks scoring, the countdown, stored
 * settings, answer labels and how alike the pictures are. A test writes any stored values first,
 * then calls Open, which loads the scene and fills the shared game field, and Start, which presses
 * the start button. Press, Choose and Labels look up live objects in the active scene, so they
 * work only after Open. Waits are stepped through EngineHost, and those steps also run down the
 * game's clock while it is running.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.HiddenShapes.Scripts;
using Visoralumen.Content.Pictures.HiddenShapes;
using Visoralumen.Content.Scenes.HiddenShapes;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.HiddenShapes;

/// <summary>The hidden-shapes game from its package: real presses through the input queue, a stepped clock and seeded random numbers.</summary>
public sealed class HiddenShapesGameTests : EngineTest
{
    /// <summary>
    /// Filled by Open; a test that reads it earlier gets a null reference.
    /// </summary>
    private HSGGameController game = null!;

    [Fact]
    public void AFiveAnswerSetNamedRightScoresOneHundredFiftyAndTheBestMovesOnlyForAHigherScore()
    {
        // (best stored before, best after): 150 beats 149; it does not replace 149.2, which shows as 150 too.
        foreach (var (before, after) in new[] { (149f, 150f), (149.2f, 149.2f), (400f, 400f) })
        {
            // One test body plays three whole games, so the engine is reset each time, and the old
            // best is stored before the scene loads.
            EngineHost.Reset();
            Preferences.SetFloat(HSGGameController.HistoryKey, before);
            Open();
            // Cutting the set to five pictures before the start makes the fifth right answer end
            // the game.
            game.SkinLists[0].skinList = game.SkinLists[0].skinList[..5];
            Start();
            for (var i = 0; i < 5; i++)
                AnswerRight();
            EngineHost.StepSeconds(1f);
            Assert.True(game.PanelOver!.Active);
            Assert.Equal("150", game.txt_score!.Content);
            Assert.Equal(after, Preferences.GetFloat(HSGGameController.HistoryKey));
            // The label rounds up, so 149.2 and 150 look the same here; only the stored value
            // shows whether the best was replaced.
            Assert.Equal($"历史最佳：{MathF.Ceiling(after)}", game.txt_history!.Content);
        }
    }

    [Fact]
    public void AtTheHardestLevelARightAnswerAddsTwoSecondsAndStopsTheClockAWrongOneDoesNot()
    {
        Open();
        Choose("难度", 3);
        Start();
        // The range allows for the 0.4 s and the few frames that Start steps, which already count
        // against the level's time.
        Assert.InRange(game.TimeLeft, 7.5f, 7.7f);
        Assert.Equal(HiddenShapesScene.ShapeSide * 0.3f, game.shapeHolder!.SizeDelta.X, 2);

        // The silhouette fades over a second and starts again.
        var image = game.shapeHolder.Owner.GetComponent<Image>()!;
        // The part of the one-second fade already gone. If it is 0.7, half a second more makes
        // 1.2, which wraps to 0.2 and gives an expected alpha of 0.8.
        var faded = 1f - image.Color.A;
        EngineHost.StepSeconds(0.5f);
        Assert.Equal(1f - ((faded + 0.5f) % 1f), image.Color.A, 0.04f);

        var left = game.TimeLeft;
        Press(game.ShapeName);
        Assert.False(game.TimeRunning);
        Assert.Equal(left + 2f, game.TimeLeft, 1);
        EngineHost.StepSeconds(1f);
        // Checked again after a full second, to show that the clock stands still and that the two
        // seconds are added once.
        Assert.Equal(left + 2f, game.TimeLeft, 1);
        Assert.True(image.Color.R > 0.9f, "a right answer shows the picture in colour");
        // Waits until the index passes 1 and the clock runs again, because the next press needs
        // the labels of a new picture.
        WaitForNextPicture(1);

        left = game.TimeLeft;
        Press(WrongName());
        EngineHost.StepSeconds(1f);
        Assert.True(game.TimeRunning);
        // The second stepped here plus the frames of the click: time runs on as usual, with
        // nothing added for the wrong answer.
        Assert.InRange(game.TimeLeft, left - 1.2f, left - 0.9f);
        Assert.Equal(10f, game.Score);
    }

    [Fact]
    public void WhenTimeRunsOutDuringThePauseAfterAWrongAnswerNoFurtherPictureShows()
    {
        Open();
        Choose("难度", 3);
        Start();

        // Nobody answers until the clock nearly ran out; the wrong answer then lands with 1.4 s left.
        while (game.TimeLeft > 1.4f)
            EngineHost.Step();
        // Read before the click, so the check below can count from the picture that was answered
        // wrongly.
        var index = game.ObjectIndex;
        Press(WrongName());
        EngineHost.StepSeconds(3f);
        Assert.True(game.IsGameOver);
        Assert.Equal("0", game.TextGameTime!.Content);
        Assert.True(game.PanelOver!.Active);
        // The index still moves on by one, so it cannot show that the next picture stayed away;
        // the ObjectHide clip below does.
        Assert.Equal(index + 1, game.ObjectIndex);
        Assert.Equal("ObjectHide", game.shapeHolder!.Owner.GetComponent<Visoralumen.Engine.Animation.Animator>()!.CurrentClip!.Name);
    }

    [Fact]
    public void AReplaySkipsTheMainPanelAndRunsAtTheStoredSetAndDifficulty()
    {
        Preferences.SetInt(HSGGameController.SkinsKey, 2);
        Preferences.SetInt(HSGGameController.DifficultyKey, 0);
        // A static flag, so it can be set before the scene exists. The game then starts by itself,
        // and Start is not called.
        HSGGameController.isMain = false;
        Open();
        EngineHost.StepSeconds(0.5f);
        Assert.True(game.IsPlaying);
        Assert.Equal(0, game.Difficulty);
        Assert.Equal(30f, game.TimeLeft, 0);
        Assert.Equal(HiddenShapesScene.ShapeSide, game.shapeHolder!.SizeDelta.X, 2);
        var names = ShapeSets.All[2].Pictures.Select(p => p.Answer).ToHashSet();
        Assert.All(game.ShapeList, s => Assert.Contains(s.Name, names));
    }

    [Theory]
    [InlineData(7, 9)]
    [InlineData(-1, -3)]
    public void StoredIndicesOutOfRangeFallBackToTheFirstSetAndLevel(int set, int level)
    {
        Preferences.SetInt(HSGGameController.SkinsKey, set);
        Preferences.SetInt(HSGGameController.DifficultyKey, level);
        Open();
        Assert.Equal((0, 0), (game.SkinsDropdown!.Value, game.DifficultyDropdown!.Value));
        Start();
        // Compared in whole seconds: a little over 0.4 s has gone since the click, and the rest
        // still rounds to 30.
        Assert.Equal(30f, game.TimeLeft, 0);
        var names = ShapeSets.All[0].Pictures.Select(p => p.Answer).ToHashSet();
        Assert.All(game.ShapeList, s => Assert.Contains(s.Name, names));
    }

    [Fact]
    public void EveryTurnOffersTheRightNameAmongDistinctNamesOfTheSet()
    {
        Open();
        Start();
        for (var turn = 0; turn < 10; turn++)
        {
            // Read before answering, because the next picture brings other labels.
            var labels = Labels();
            Assert.Contains(game.ShapeName, labels);
            Assert.Equal(labels.Length, labels.Distinct().Count());
            AnswerRight();
        }

        Assert.Equal(10, game.ShapeList.Select(s => s.Name).Distinct().Count());
    }

    [Fact]
    public void TheShuffleNeverLeavesAnElementInTheLastPlace()
    {
        // Each element swaps with one drawn from those before it, so the last always moves.
        Rand.Seed(3);
        // A shuffle that could leave elements in place would keep 4 last in about one run of five,
        // so 200 runs would almost surely show it.
        for (var run = 0; run < 200; run++)
        {
            int[] a = [0, 1, 2, 3, 4];
            HSGGameController.ShuffleArray(a);
            Assert.NotEqual(4, a[^1]);
            Assert.Equal([0, 1, 2, 3, 4], a.Order());
        }
    }

    [Fact]
    public void TheSettingsPanelHoldsTheClock()
    {
        Open();
        Start();
        EngineHost.StepSeconds(1f);
        Press("设置");
        // Read after the panel has opened, since Press itself steps three frames.
        var left = game.TimeLeft;
        EngineHost.StepSeconds(5f);
        // Compared without tolerance: the clock may not move at all behind the panel.
        Assert.Equal(left, game.TimeLeft);
        Press("继续游戏");
        EngineHost.StepSeconds(1f);
        Assert.True(game.TimeLeft < left - 0.5f);
    }

    [Fact]
    public void SilhouettesOfEachSetCanBeToldApart()
    {
        Assert.True(ShapeSets.All.Length >= 4);
        foreach (var (name, pictures) in ShapeSets.All)
        {
            Assert.Equal(10, pictures.Length);
            // The closest pair is the worst case, so one limit on it covers every pair in the set.
            var (a, b, likeness) = SilhouetteMask.MostAlike([.. pictures.Select(p => p.Icon)]);
            Assert.True(likeness < 0.8f, $"{name}: {a} and {b} are {likeness:P0} alike");
        }
    }

    /// <summary>
    /// Stored preferences and isMain must be set before this call. The fixed seed makes the random
    /// draws repeat from run to run, and the two frames let the scene come up before the controller
    /// is looked for.
    /// </summary>
    private void Open()
    {
        TourSetup.Prepare();
        Rand.Seed(7);
        SceneManager.Load(HSGGameController.SceneName);
        EngineHost.Step(2);
        game = SceneManager.ActiveScene!.FindComponent<HSGGameController>()!;
        Assert.NotNull(game);
    }

    private void Start()
    {
        Press("开始游戏");
        EngineHost.StepSeconds(0.4f);
        Assert.True(game.IsPlaying);
    }

    /// <summary>
    /// Takes the index before the click, so that the wait can tell a new picture from the one just
    /// answered.
    /// </summary>
    private void AnswerRight()
    {
        var index = game.ObjectIndex;
        Press(game.ShapeName);
        WaitForNextPicture(index);
    }

    /// <summary>
    /// Steps until the game is over or a later picture is up with its clock running. After 300
    /// frames it gives up without an error, leaving it to the caller's next check to notice. The
    /// closing 0.35 s are stepped in either case.
    /// </summary>
    private void WaitForNextPicture(int index)
    {
        for (var i = 0; i < 300 && !game.IsGameOver && !(game.ObjectIndex > index && game.TimeRunning); i++)
            EngineHost.Step();
        EngineHost.StepSeconds(0.35f);
    }

    private string[] Labels()
    {
        var holder = game.answersHolder!;
        var labels = new string[holder.ChildCount];
        for (var i = 0; i < labels.Length; i++)
            labels[i] = holder.GetChild(i).Find("Text")!.Owner.GetComponent<Text>()!.Content;
        return labels;
    }

    private string WrongName() => Labels().First(l => l != game.ShapeName);

    private void Choose(string dropdown, int option)
    {
        // The option is clicked where it shows on screen, so the list has to be open first; the
        // frames between the clicks allow for that. The final check catches a click that missed.
        var d = Live(o => o.Name == dropdown && o.GetComponent<Dropdown>() is not null).GetComponent<Dropdown>()!;
        InputQueue.Click(Canvas.ScreenRect(d.RectTransform).Center);
        EngineHost.Step(3);
        InputQueue.Click(Canvas.ScreenRect(d.Items[option].Owner.RectTransform).Center);
        EngineHost.Step(3);
        Assert.Equal(option, d.Value);
    }

    /// <summary>Clicks the live button named or labelled <paramref name="name"/> where it shows on screen.</summary>
    private static void Press(string name)
    {
        var control = Live(o => o.GetComponent<Selectable>() is { } s && s.IsInteractable()
            && (o.Name == name || o.GetComponentsInChildren<Text>().Any(t => t.Content == name)));
        InputQueue.Click(Canvas.ScreenRect(control.RectTransform).Center);
        EngineHost.Step(3);
    }

    /// <summary>
    /// Throws when nothing matches, so a missing control fails the test here and not at a later
    /// check.
    /// </summary>
    private static SceneObject Live(Func<SceneObject, bool> match) =>
        SceneManager.ActiveScene!.AllObjects().First(o => o.ActiveInHierarchy && !o.IsDestroying && match(o));
}
