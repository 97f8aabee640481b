/*
 * Plays the brain games through the live scene and checks the judging against answers worked out
 * from the screen. Each kind is one theory case: its stages are opened, then PlayStage plays 30
 * tasks in each. For a task it waits until answers are taken, then passes to CheckEquation for
 * two-pick equations or CheckOnePress for the rest. Both choose a right or wrong answer at random
 * and finish through PressAnswer, which returns the verdict.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;
using Visoralumen.Engine;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.BrainGames;

/// <summary>
/// For every kind and stage, tasks built by the live scene are read off the screen and worked out
/// independently; the answer must be on a button, and pressing a button (through the input
/// queue) must be judged right exactly when what it says makes the task true.
/// </summary>
public sealed class BrainGamesAnswerTests : BrainGamesTest
{
    /// <summary>Tasks per stage; about a hundred stages make a few thousand tasks in all.</summary>
    private const int TasksPerStage = 30;

    /// <summary>
    /// Seconds per stepped frame; the 2000-step guard in PlayStage therefore allows about 200 game
    /// seconds for one wait.
    /// </summary>
    private const float Frame = 0.1f;

    /// <summary>
    /// Cases come from BrainGamesKinds.All, so a kind added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Kinds()
    {
        var data = new TheoryData<string>();
        foreach (var k in BrainGamesKinds.All)
            data.Add(k.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryStageShowsItsAnswerAndJudgesEveryButtonByWhatItSays(string kind)
    {
        // The seeds here and for rng are fixed by the kind, so a failing run can be repeated.
        Open(seed: kind.Length);
        var info = BrainGamesKinds.Find(kind)!;
        // A closed stage does not react to its level button, so all are opened before the kind is
        // chosen.
        for (var n = 1; n <= info.Stages; n++)
            Game.playerDataManager.SetLevelOpening(kind, n);
        ChooseKind(info.ShortName);
        var rng = new Random(7);
        for (var stage = 1; stage <= info.Stages; stage++)
        {
            var checkedTasks = PlayStage(kind, stage, rng);
            Assert.Equal(TasksPerStage, checkedTasks);
        }

        Assert.Empty(Errors);
    }

    private int PlayStage(string kind, int stage, Random rng)
    {
        Press("Level" + stage, Frame);
        Press("开始", Frame);
        var flashed = new List<int>();
        // Tracks whether the screen was empty since the last digit, so a digit shown over several
        // frames counts once: the readings "", "3", "3", "", "3" give 3, 3.
        var blank = true;
        var done = 0;
        while (done < TasksPerStage)
        {
            for (var guard = 0; !Game.acceptAnswer; guard++)
            {
                Assert.True(guard < 2000, $"{kind} {stage}: answers were not taken again.");
                // A round can end before 30 tasks are done (加减运算 has ten in a round), so the same
                // stage is started again and digits read before the restart are dropped.
                if (Game.panelLevelCompleted!.Active)
                {
                    Press("继续", Frame);
                    Press("Level" + stage, Frame);
                    Press("开始", Frame);
                    flashed.Clear();
                }

                // One frame at a time, so that a short gap between two flashed digits is not
                // missed.
                EngineHost.Step(1, Frame);
                var shown = BrainGamesScreenReader.SimpleText(Game).Trim();
                if (shown.Length == 0)
                    blank = true;
                else if (blank && kind == BrainGamesKinds.FlashingNumbers && int.TryParse(shown, out var digit))
                {
                    flashed.Add(digit);
                    blank = false;
                }
            }

            // Taken before the press, since answering changes the text on the screen.
            var where = $"{kind} stage {stage}, task \"{Describe()}\"";
            if (kind == BrainGamesKinds.Equation)
                CheckEquation(rng, where);
            else
                CheckOnePress(kind, rng, flashed, where);
            flashed.Clear();
            blank = true;
            done++;
        }

        // Returns to level selection, where the next call finds its level button.
        Press("返回", Frame);
        return done;
    }

    /// <summary>
    /// Button indices run from 0 to 3: if 0 and 2 are right, 1 and 3 are wrong. Where all four are
    /// right, a right press is forced, as there is no wrong one to draw.
    /// </summary>
    private void CheckOnePress(string kind, Random rng, List<int> flashed, string where)
    {
        var right = BrainGamesScreenReader.TrueButtons(Game, kind, flashed);
        Assert.True(right.Count > 0, where + ": no button holds the answer.");
        var wrong = Enumerable.Range(0, 4).Except(right).ToList();
        var pressRight = wrong.Count == 0 || rng.Next(2) == 0;
        var index = pressRight ? right[rng.Next(right.Count)] : wrong[rng.Next(wrong.Count)];
        var verdict = PressAnswer(index);
        Assert.True(verdict == (pressRight ? BrainGamesVerdict.Right : BrainGamesVerdict.Wrong), $"{where}: button {index} ({BrainGamesScreenReader.ButtonText(BrainGamesScreenReader.Buttons(Game)[index])}) was judged {verdict}.");
    }

    private void CheckEquation(Random rng, string where)
    {
        var right = BrainGamesScreenReader.TruePairs(Game);
        Assert.True(right.Count > 0, where + ": no two buttons make the equation true.");
        var all = new List<(int, int)>();
        // Lists all 16 ordered pairs, including the same button pressed twice; with two true
        // pairs, 14 wrong ones remain.
        for (var i = 0; i < 4; i++)
        {
            for (var j = 0; j < 4; j++)
                all.Add((i, j));
        }

        var wrong = all.Except(right).ToList();
        var pressRight = wrong.Count == 0 || rng.Next(2) == 0;
        var (first, second) = pressRight ? right[rng.Next(right.Count)] : wrong[rng.Next(wrong.Count)];
        var judged = Game.JudgedAnswers;
        Press(BrainGamesScreenReader.Buttons(Game)[first], Frame);
        // The first pick just fills a gap and must not be judged.
        Assert.Equal(judged, Game.JudgedAnswers);
        var verdict = PressAnswer(second);
        Assert.True(verdict == (pressRight ? BrainGamesVerdict.Right : BrainGamesVerdict.Wrong), $"{where}: buttons {first} then {second} were judged {verdict}.");
    }

    private BrainGamesVerdict PressAnswer(int index)
    {
        var judged = Game.JudgedAnswers;
        Press(BrainGamesScreenReader.Buttons(Game)[index], Frame);
        // A rise of exactly one proves that LastVerdict belongs to this press and is not left from
        // an earlier task.
        Assert.Equal(judged + 1, Game.JudgedAnswers);
        return Game.LastVerdict;
    }

    private string Describe() =>
        BrainGamesScreenReader.SimpleText(Game) + " | " + string.Join(" ", BrainGamesScreenReader.Buttons(Game).Select(BrainGamesScreenReader.ButtonText));
}
