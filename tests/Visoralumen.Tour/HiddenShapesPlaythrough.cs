using Visoralumen.App.HotUpdateResources.TrainGames.HiddenShapes.Scripts;

namespace Visoralumen.Tour;

/// <summary>
/// Plays the hidden-shapes game as a child would: choose the animals at the easiest level, name
/// every silhouette of the set, see the result, play again and let the clock run out, then go back
/// to the menu and home.
/// </summary>
public sealed class HiddenShapesPlaythrough : IPlaythrough
{
    /// <summary>The score of a set of ten named right every time: 10 + 20 + ... + 100.</summary>
    public const int FullSetScore = 550;

    public string Scene => HSGGameController.SceneName;

    public async Task Run(Player player)
    {
        await player.Sees("猜影子");
        await player.Choose("图片", "动物");
        await player.Choose("难度", "简单");
        await player.Seconds(0.3f);
        await player.Picture("start");

        await player.Press("开始游戏");
        await player.Sees("30");
        await player.Seconds(0.4f);
        var game = await player.WaitFor<HSGGameController>();
        for (var picture = 0; picture < game.ShapeList.Count; picture++)
        {
            // The picture shows the silhouette waiting for its name.
            if (picture == 2)
            {
                await player.Seconds(0.4f);
                await player.Picture("play");
            }

            await player.Press(game.ShapeName);
            await NextPicture(player, game, picture);
        }

        await player.Sees("历史最佳：" + FullSetScore);
        await player.Sees(FullSetScore.ToString(System.Globalization.CultureInfo.InvariantCulture));
        await player.Seconds(0.4f);
        await player.Picture("result");

        await player.Press("再玩一次");
        game = await NewGame(player, game);
        await player.Seconds(0.5f);
        if (player.Shows("开始游戏"))
            throw new PlaythroughException("HiddenShapes: playing again showed the main panel.");

        // A wrong name costs nothing but time; then nobody answers until the clock runs out.
        await WrongAnswer(player, game);
        await player.Seconds(32f);
        await player.Sees("历史最佳：" + FullSetScore);
        if (game.TextGameTime!.Content != "0" || game.txt_score!.Content != "0")
            throw new PlaythroughException($"HiddenShapes: the clock ran out showing {game.TextGameTime.Content} s and a score of {game.txt_score!.Content}.");

        await player.Press("返回菜单");
        await player.Sees("开始游戏");
        await player.Press("主页");
    }

    /// <summary>Waits until the picture after <paramref name="shown"/> is up and its clock runs, or the run is over.</summary>
    private static async Task NextPicture(Player player, HSGGameController game, int shown)
    {
        for (var frame = 0; frame < Player.PatienceFrames; frame++)
        {
            if (game.IsGameOver || (game.ObjectIndex > shown && game.TimeRunning))
                return;
            await player.Frames(1);
        }

        throw new PlaythroughException($"HiddenShapes: no picture followed picture {shown}.");
    }

    /// <summary>Presses a shown name that is not the silhouette's.</summary>
    private static async Task WrongAnswer(Player player, HSGGameController game)
    {
        await player.Seconds(0.5f);
        for (var i = 0; i < game.answersHolder!.ChildCount; i++)
        {
            var label = game.answersHolder.GetChild(i).Find("Text")!.Owner.GetComponent<Engine.UI.Text>()!;
            if (label.Content != game.ShapeName)
            {
                await player.Press(label.Content);
                return;
            }
        }

        throw new PlaythroughException("HiddenShapes: every answer shows the right name.");
    }

    private static async Task<HSGGameController> NewGame(Player player, HSGGameController old)
    {
        for (var frame = 0; frame < Player.PatienceFrames; frame++)
        {
            var game = await player.WaitFor<HSGGameController>();
            if (game != old)
                return game;
            await player.Frames(1);
        }

        throw new PlaythroughException("HiddenShapes: the scene did not load again.");
    }
}
