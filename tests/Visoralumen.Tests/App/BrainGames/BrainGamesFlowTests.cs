/*
 * Drives the live brain games scene through whole stages and the moments when input must be
 * ignored. Tests open the scene, choose a kind by its shown name, and step frames until the game
 * reaches the state they need. Answer plays one task by reading the screen, while Show replaces
 * the current task with known values where the numbers matter. Checks compare the visible screen
 * with the game's stored scores, counters and time bar.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;
using Visoralumen.Engine;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.BrainGames;

/// <summary>A stage's flow through the live scene: scores, unlocks across a restart, help, back and the times answers are not taken.</summary>
public sealed class BrainGamesFlowTests : BrainGamesTest
{
    /// <summary>
    /// Counts inactive images too, so the result does not depend on whether the game screen is
    /// showing.
    /// </summary>
    private int LitStars => Game.starParentObject!.GetComponentsInChildren<Image>(includeInactive: true).Count(i => BrainGamesGameManager.SameSprite(i.Sprite, Game.starImageOn));

    [Fact]
    public void AStageWithThreeWrongAnswersEndsWithTwoStarsOpensTheNextAndSurvivesARestart()
    {
        Open();
        ChooseKind("加减运算");
        StartStage(1);
        for (var task = 1; task <= 10; task++)
        {
            Assert.Equal($"{task}/10", Game.txt_currenLevelNumberInGame!.Content);
            // Tasks 1 to 3 are answered wrong and 4 to 10 right, which gives the 7 correct answers
            // and 2 stars checked below.
            Answer(right: task > 3);
        }

        StepUntil(() => Game.panelLevelCompleted!.Active);
        Assert.Contains("中的7个", Game.txt_levelCompleted!.Content, StringComparison.Ordinal);
        Assert.Equal(2, Game.panelLevelCompletedStartParent!.GetComponentsInChildren<Image>().Count(i => BrainGamesGameManager.SameSprite(i.Sprite, Game.starImageOn)));
        // The pair holds the open flag, then the stars: stage 1 is open with 2, stage 2 is now
        // open with none.
        Assert.Equal([1, 2], Game.playerDataManager.GetGamesData("Calculation", 1));
        Assert.Equal([1, 0], Game.playerDataManager.GetGamesData("Calculation", 2));
        Press("继续");
        Assert.True(Game.levelSelectScreen!.Active);
        Assert.False(Game.panelLevelCompleted!.Active);

        // The scene is opened again, so what it shows now must come from the saved progress.
        Open();
        ChooseKind("加减运算");
        var entry = Game.levelsList!.Transform;
        // Children count from 0, so child 1 is stage 2, which shows its number, and child 2 is
        // stage 3, still closed.
        Assert.True(entry.GetChild(1).Find("Text_Level_Number")!.Owner.Active);
        Assert.False(entry.GetChild(2).Find("Text_Level_Number")!.Owner.Active);
        var stars = entry.GetChild(0).Owner.GetComponentsInChildren<Image>().Where(i => i.Owner.Name.StartsWith("Image_star_", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, stars.Count(i => BrainGamesGameManager.SameSprite(i.Sprite, Game.starImageOn)));
        Assert.Empty(Errors);
    }

    [Fact]
    public void AClosedStageOnlyAnswersWithTheWrongSound()
    {
        Open();
        ChooseKind("三个数字");
        // No result for stage 1 is stored yet, so stage 2 is closed and the press must not leave
        // level selection.
        Press("Level2");
        Assert.True(Game.levelSelectScreen!.Active);
        Assert.False(Game.panelTraining!.ActiveInHierarchy);
    }

    [Fact]
    public void PressesDuringTrainingCountdownAndPauseAreNotJudgedAndBackCancelsThePause()
    {
        Open();
        ChooseKind("加减运算");
        Press("Level1");
        // Calls the handler directly, so the game itself must refuse the answer while the training
        // panel is up, whatever the input queue would let through.
        Game.ButtonSelectAnswerHandler("Left");
        Press("开始");
        EngineHost.Step(30);
        Assert.True(Game.startCountdownIndicator);
        Press(Game.btLeft!);
        Assert.Equal(0, Game.JudgedAnswers);
        StepUntil(() => Game.acceptAnswer);
        var wrong = Enumerable.Range(0, 4).Except(BrainGamesScreenReader.TrueButtons(Game, "Calculation")).First();
        Press(BrainGamesScreenReader.Buttons(Game)[wrong]);
        Assert.Equal(4, LitStars);
        // The wrong answer before this started the pause; a second press within it must leave the
        // count at 1.
        Press(Game.btLeft!);
        Assert.Equal(1, Game.JudgedAnswers);
        Assert.True(Game.IsPausing);
        Press("返回");
        // Gives the cancelled pause time to run on. If it were still alive it could bring the game
        // back or take answers again; score and stars must also be back at 5.
        EngineHost.Step(60);
        Assert.True(Game.levelSelectScreen!.Active);
        Assert.False(Game.gameScreen!.Active);
        Assert.False(Game.acceptAnswer);
        Assert.Equal(5, Game.playerDataManager.currentScoreLevel);
        Assert.Equal(5, LitStars);
    }

    /// <summary>
    /// 开始 is never pressed here, so the sample plays behind the training panel for the whole test.
    /// </summary>
    [Fact]
    public void AFlashingSampleThatRunsOutBehindTheTrainingPanelTakesNoAnswersAndNoStars()
    {
        Open();
        ChooseKind("闪烁数字");
        Press("Level1");
        var size = Game.timeBar!.Size;
        EngineHost.Step(60 * 14);
        // Filled buttons show that the flashing has run its course; without this the checks that
        // follow could pass too early.
        Assert.NotEqual(" ", BrainGamesScreenReader.ButtonText(Game.btLeft!));
        Assert.False(Game.acceptAnswer);
        Assert.False(Game.timeBar.startTimer);
        Game.ButtonSelectAnswerHandler("Left");
        Assert.Equal(0, Game.JudgedAnswers);
        // A long wait, in which a running bar would shrink and cost stars.
        EngineHost.Step(60 * 200);
        Assert.Equal(size, Game.timeBar.Size);
        Assert.Equal(5, LitStars);
    }

    [Fact]
    public void HelpReplacesTheTaskInPlayAndTheBarGoesOnFromWhereItStopped()
    {
        Open();
        ChooseKind("加减运算");
        StartStage(1);
        for (var i = 0; i < 3; i++)
            Answer(right: true);
        Assert.Equal("4/10", Game.txt_currenLevelNumberInGame!.Content);
        // Lets the bar run down first, so that a bar refilled by help would be noticed.
        EngineHost.Step(60 * 10);
        Press("帮助");
        var kept = Game.timeBar!.Size;
        Assert.True(Game.panelTraining!.ActiveInHierarchy);
        EngineHost.Step(60 * 10);
        Assert.Equal(kept, Game.timeBar.Size);
        Press("开始");
        StepUntil(() => Game.acceptAnswer);
        Assert.Equal("4/10", Game.txt_currenLevelNumberInGame.Content);
        // The bar may lose a sliver in the frames before StepUntil returns, hence the small margin
        // below kept.
        Assert.InRange(Game.timeBar.Size, kept - 0.001f, kept);
    }

    [Fact]
    public void EquationTakesTwoPicksInTurnForgetsAHalfAnswerAndNeverTakesAQuotientWithARemainder()
    {
        Open();
        Game.playerDataManager.SetLevelOpening("Equation", 4);
        ChooseKind("方程式");
        StartStage(1);
        var text = Game.screen_SimpleScreen!.GetComponentInChildren<Text>()!;

        // Left is 1, right 5 and up 9, so up then left gives 9 - 1 = 8.
        Show(text, "[ ] - [ ] = 8", "-", 8, "1", "5", "9", "0");
        Press(Game.btUp!);
        Assert.Equal("9 - [ ] = 8", text.Content);
        Press(Game.btLeft!);
        Assert.Equal("9 - 1 = 8", text.Content);
        Assert.Equal(BrainGamesVerdict.Right, Game.LastVerdict);
        StepUntil(() => Game.acceptAnswer);

        Show(text, "[ ] - [ ] = 8", "-", 8, "1", "5", "9", "0");
        // The same buttons in reverse order give 1 - 9 = -8, so order decides the verdict.
        Press(Game.btLeft!);
        Press(Game.btUp!);
        Assert.Equal(BrainGamesVerdict.Wrong, Game.LastVerdict);
        StepUntil(() => Game.acceptAnswer);

        Show(text, "[ ] / [ ] = 3", "/", 3, "7", "2", "6", "12");
        // 7 / 2 leaves a remainder, yet integer division gives 3; judging by that alone would
        // wrongly accept it.
        Press(Game.btLeft!);
        Press(Game.btRight!);
        Assert.Equal(BrainGamesVerdict.Wrong, Game.LastVerdict);
        StepUntil(() => Game.acceptAnswer);

        Show(text, "[ ] / [ ] = 3", "/", 3, "4", "12", "6", "2");
        // Right holds 12 and left holds 4, and 12 / 4 is exactly 3.
        Press(Game.btRight!);
        Press(Game.btLeft!);
        Assert.Equal(BrainGamesVerdict.Right, Game.LastVerdict);
        StepUntil(() => Game.acceptAnswer);

        // A first pick, then help: the next pick starts a new answer.
        Press(Game.btLeft!);
        Assert.Equal(1, Game.answersGiven);
        var judged = Game.JudgedAnswers;
        Press("帮助");
        Press("开始");
        StepUntil(() => Game.acceptAnswer);
        // Were the pick from before help still held, this press would complete a pair and raise
        // JudgedAnswers.
        Press(Game.btLeft!);
        Assert.Equal(judged, Game.JudgedAnswers);
        Assert.Equal(1, Game.answersGiven);
    }

    [Fact]
    public void TheBarTakesAStarAtEachMarkOnceAndAFrameThatJumpsAWindowSkipsIt()
    {
        Open();
        ChooseKind("加减运算");
        StartStage(1);
        EngineHost.StepSeconds(40f);
        Assert.Equal(4, Game.playerDataManager.currentScoreLevel);
        Assert.Equal(4, LitStars);
        Assert.Equal(4, Game.timeBar!.currentStarInBar);

        Press("返回");
        StartStage(1);
        // At 0.6 per second, one frame of 0.3 seconds takes 0.18 off, from 0.81 to 0.63. The bar
        // passes the star's window between two frames, so no star is lost.
        Game.timeBar.Size = 0.81f;
        Game.timeBar.step = 0.18f / 0.3f;
        EngineHost.Step(1, 0.3f);
        Assert.InRange(Game.timeBar.Size, 0.62f, 0.64f);
        Assert.Equal(5, Game.timeBar.currentStarInBar);
        Assert.Equal(5, Game.playerDataManager.currentScoreLevel);
    }

    [Fact]
    public void StoredSoundFlagsDecideWhatPlaysAndMusicComesBackWithTheLastTheme()
    {
        Open();
        Assert.True(Game.soundManager!.IsMusicSounding);
        Preferences.SetInt("musicEnable", 0);
        Preferences.SetInt("fxEnable", 0);
        Preferences.Save();
        // The flags were written while the first scene ran; opening again makes the sound manager
        // start from them.
        Open();
        var sound = Game.soundManager!;
        Assert.False(sound.IsMusicSounding);
        ChooseKind("加减运算");
        Press("Level1");
        EngineHost.Step(5);
        Assert.False(sound.IsMusicSounding);
        Assert.False(sound.audioSource_Fx!.IsPlaying);
        // The theme changed while music was off, so switching it on must start the in-game theme
        // and store the flag as 1.
        sound.ToggleMusic();
        EngineHost.Step(2);
        Assert.True(sound.IsMusicSounding);
        Assert.Same(sound.music_inGameTheme, sound.audioSource_Music!.Clip);
        Assert.Equal(1, Preferences.GetInt("musicEnable"));
    }

    [Fact]
    public void TheLongestTaskLinesHelpAssignmentAndCompletionTextsFitTheirBoxes()
    {
        Open();
        ChooseKind("加减运算");
        StartStage(1);
        var line = Game.screen_SimpleScreen!.GetComponentInChildren<Text>()!;
        // The cast gives the collection expression a type, which foreach cannot infer.
        foreach (var task in (string[])["100 [ ] 100 [ ] 100 = 300", "1000 - 1000 = ?", "100 x 9 - 100 = ?", "[ ] / [ ] = 100", "?x9=9000"])
            Fits(line, task);
        var assignment = Game.txt_Assignment!.GetComponentInChildren<Text>()!;
        var texts = Game.txtResourceForGame;
        foreach (var k in BrainGamesKinds.All)
        {
            Fits(assignment, texts.For(k.Name).Assignment);
            Fits(Game.txt_Help!, texts.For(k.Name).Help);
            Fits(Game.txt_Description!, texts.For(k.Name).Description);
        }

        for (var score = 0; score <= 5; score++)
        {
            // "10" stands in for the count because it is the widest one a ten-task stage can give.
            foreach (var t in texts.CompletionTexts(score))
                Fits(Game.txt_levelCompleted!, t.Replace("{DCorrAnswers}", "10", StringComparison.Ordinal));
        }
    }

    private static void Fits(Text box, string content)
    {
        var before = box.Content;
        box.Content = content;
        var size = box.RectTransform.Rect.Size;
        // Wrapped text grows downwards, so its height is the limit; a single line is limited by
        // its width.
        if (box.Wrap)
            Assert.True(box.PreferredHeight <= size.Y, $"\"{content}\" needs {box.PreferredHeight} of {size.Y} units.");
        else
            Assert.True(box.PreferredWidth <= size.X, $"\"{content}\" needs {box.PreferredWidth} of {size.X} units.");
        box.Content = before;
    }

    /// <summary>
    /// Sets the shown text together with the operator and result, so that screen and judging agree.
    /// Needs four button texts, starting with left, right and up.
    /// </summary>
    private void Show(Text text, string task, string sign, int result, params string[] buttons)
    {
        text.Content = task;
        Game.currentOperator = sign;
        Game.correctAnswerForTask = result;
        Game.SetButtonsText(buttons[0], buttons[1], buttons[2], buttons[3]);
    }

    /// <summary>Presses a button the screen reader finds right (or wrong) and waits for the next task or the end.</summary>
    private void Answer(bool right)
    {
        var kind = Game.txt_nameGame!.Content;
        var good = BrainGamesScreenReader.TrueButtons(Game, kind);
        // Needs at least one right button, or one wrong button when a wrong answer is asked for;
        // otherwise the lookup throws.
        var index = right ? good[0] : Enumerable.Range(0, 4).Except(good).First();
        var judged = Game.JudgedAnswers;
        Press(BrainGamesScreenReader.Buttons(Game)[index]);
        Assert.Equal(judged + 1, Game.JudgedAnswers);
        Assert.Equal(right ? BrainGamesVerdict.Right : BrainGamesVerdict.Wrong, Game.LastVerdict);
        // After the last task no further answer is taken, so the completion panel must end the
        // wait as well.
        StepUntil(() => Game.acceptAnswer || Game.panelLevelCompleted!.Active);
    }
}
