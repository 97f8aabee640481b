/*
 * Drives the game through the Player and reads the game's own state only to time the answers and
 * check the outcome. For each kind, Run opens the stage list, starts the first stage, calls
 * AnswerRight for ten tasks and checks that stars were kept. AnswerRight waits until answers are
 * accepted, has BrainGamesScreenReader work out the right button and presses it. A failed check
 * throws PlaythroughException, which ends the run.
 */
using Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;
using Visoralumen.Content.Scenes.BrainGames;

namespace Visoralumen.Tour;

/// <summary>
/// Goes through the brain games as a child would: the main menu, the kind select, each kind's
/// stage list, and the first stage of every kind played to its end by pressing the buttons that
/// the screen shows to be right, with a picture of each kind in play and of the panels.
/// </summary>
public sealed class BrainGamesPlaythrough : IPlaythrough
{
    /// <summary>
    /// Runs once, before the first instance is made, so the raster setup is registered before this
    /// playthrough can start.
    /// </summary>
    static BrainGamesPlaythrough() => TourSetup.Add(BrainGamesRasters.Use);

    public string Scene => BrainGamesGameManager.SceneName;

    public async Task Run(Player player)
    {
        await player.Sees("脑力训练");
        await player.Picture("menu");
        await player.Press("开始训练");
        await player.Sees("选择训练");
        await player.Picture("kinds");
        var game = await player.WaitFor<BrainGamesGameManager>();

        foreach (var (kind, _) in BrainGamesScene.KindIcons)
        {
            var info = BrainGamesKinds.Find(kind)!;
            await player.Press(info.ShortName);
            await player.Sees(game.txtResourceForGame.For(kind).Description);
            await player.Picture(info.KeyStem + "-stages");
            await player.Press("Level1");
            await player.Seconds(1f);
            await player.Picture(info.KeyStem + "-training");
            await player.Press("开始");
            for (var task = 1; task <= 10; task++)
                await AnswerRight(player, game, kind, task);
            await player.Sees("完成啦");
            await player.Seconds(0.3f);
            await player.Picture(info.KeyStem + "-done");
            await player.Press("继续");
            // Read only after the result panel is left; a value below 1 at index 1 means that ten
            // right answers earned no stored star.
            if (game.playerDataManager.GetGamesData(kind, 1)[1] < 1)
                throw new PlaythroughException($"BrainGames: {kind} stage 1 kept no stars.");
            await player.Press("返回");
            await player.Sees("选择训练");
        }

        await player.Press("设置");
        await player.Seconds(0.4f);
        await player.Picture("settings");
        await player.Press("好的");
    }

    private static async Task AnswerRight(Player player, BrainGamesGameManager game, string kind, int task)
    {
        var flashed = new List<int>();
        // True once the screen has been empty since the last digit, so a digit that stays for many
        // frames is added once. Frames reading 7, 7, empty, 7 give the list 7, 7.
        var blank = true;
        for (var frame = 0; !game.acceptAnswer; frame++)
        {
            // Turns a task that never opens for answers into an error naming the kind and task,
            // instead of an endless loop.
            if (frame > 60 * 60)
                throw new PlaythroughException($"BrainGames: {kind} task {task} never took answers.");
            await player.Frames(1);
            var shown = BrainGamesScreenReader.SimpleText(game).Trim();
            if (shown.Length == 0)
                blank = true;
            else if (blank && int.TryParse(shown, out var digit))
            {
                flashed.Add(digit);
                blank = false;
            }
        }

        if (task == 2)
            await player.Picture(BrainGamesKinds.Find(kind)!.KeyStem + "-play");
        // Must keep the order of BrainGamesScreenReader.Buttons, because the reader returns
        // indexes into that order.
        var names = new[] { "btLeft", "btRight", "btUp", "btDown" };
        // Taken before the press, so the check below sees that exactly one more answer was judged.
        // The two presses of an equation count as one answer.
        var judged = game.JudgedAnswers;
        if (kind == BrainGamesKinds.Equation)
        {
            var (first, second) = BrainGamesScreenReader.TruePairs(game)[0];
            await player.Press(names[first]);
            await player.Press(names[second]);
        }
        else
        {
            var right = BrainGamesScreenReader.TrueButtons(game, kind, flashed);
            if (right.Count == 0)
                throw new PlaythroughException($"BrainGames: {kind} task {task} shows no right answer.");
            await player.Press(names[right[0]]);
        }

        if (game.JudgedAnswers != judged + 1 || game.LastVerdict != BrainGamesVerdict.Right)
            throw new PlaythroughException($"BrainGames: {kind} task {task}: a right answer was not taken as right.");
        await player.Seconds(0.5f);
    }
}
