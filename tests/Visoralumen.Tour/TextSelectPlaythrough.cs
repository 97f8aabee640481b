using Visoralumen.App.HotUpdateResources.TrainGames.TextSelect.Scripts;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tour;

/// <summary>
/// Plays the text-select game as a child would: choose the classical lines at the top level, try
/// a wrong option and then the right one, fill in a few more lines, go back to the menu, fill in
/// English words and equations, and go home.
/// </summary>
public sealed class TextSelectPlaythrough : IPlaythrough
{
    public string Scene => TS_GameManager.SceneName;

    public async Task Run(Player player)
    {
        var home = new TextLinePlaythrough.HomeRecorder();
        StartupGuard.Launcher = home;

        await player.Sees("选字填空");
        await player.Choose("Dropdown_Word", "成语诗句");
        await player.Choose("Dropdown_Level", "困难");
        await player.Seconds(0.3f);
        await player.Picture("start");
        await player.Press("开始游戏");
        await player.Sees("第1关/总24关");
        await player.Sees("D:");
        var game = await player.WaitFor<TS_GameManager>();
        await player.Seconds(0.3f);
        await player.Picture("play");

        // A wrong option only sounds; the blanks stay and the same entry waits.
        var wrong = Options(game).First(o => !o.IsAsner);
        await player.Press(AnswerOf(wrong));
        if (game.SaveGridText.Count == 0 || !game.IsOnCilk)
            throw new PlaythroughException("TextSelect: a wrong option filled the blank.");
        await Answer(player, game, picture: "result");
        await player.Sees("第2关/总24关");
        await Answer(player, game, picture: null);
        await player.Sees("第3关/总24关");

        await player.Press("设置");
        await player.Press("返回菜单");
        await player.Sees("开始游戏");
        await player.Choose("Dropdown_Word", "英语单词");
        await player.Choose("Dropdown_Level", "简单");
        await player.Press("开始游戏");
        await player.Sees("翻译：");
        await player.Sees("原文：");
        game = await player.WaitFor<TS_GameManager>();

        // The start panel fades out before the options take the pointer.
        await player.Seconds(0.3f);
        await Answer(player, game, picture: "english");
        await player.Sees("第2关/总24关");

        await player.Press("设置");
        await player.Press("返回菜单");
        await player.Choose("Dropdown_Word", "算术等式");
        await player.Choose("Dropdown_Level", "普通");
        await player.Press("开始游戏");
        await player.Sees("第1关/无限关");
        game = await player.WaitFor<TS_GameManager>();
        await player.Seconds(0.3f);
        await Answer(player, game, picture: null);
        await player.Sees("第2关/无限关");
        await Answer(player, game, picture: null);
        await player.Sees("第3关/无限关");

        await player.Press("主页");
        if (home.Requested != "HomePage")
            throw new PlaythroughException($"TextSelect: home asked for \"{home.Requested}\", not the home page.");
    }

    /// <summary>Presses the option that fills the blank; the line then reads whole until the next entry comes.</summary>
    private static async Task Answer(Player player, TS_GameManager game, string? picture)
    {
        var entry = game.Item!.name;
        await player.Press(game.RightAnswer);
        if (game.IsOnCilk || game.SaveGridText.Count != 0)
            throw new PlaythroughException($"TextSelect: the right option for \"{entry}\" was not taken.");
        if (picture is not null)
            await player.Picture(picture);
        for (var frame = 0; frame < Player.PatienceFrames && !game.IsOnCilk; frame++)
            await player.Frames(1);
        await player.Frames(2);
    }

    private static List<TS_Item> Options(TS_GameManager game)
    {
        var row = game.GridObjs[1].Transform;
        var options = new List<TS_Item>();
        for (var i = 0; i < row.ChildCount; i++)
        {
            if (row.GetChild(i).Owner is { ActiveInHierarchy: true } o && o.GetComponent<TS_Item>() is { } item)
                options.Add(item);
        }

        return options;
    }

    private static string AnswerOf(TS_Item option) => option.Owner.Transform.GetChild(1).Owner.GetComponent<Text>()!.Content;
}
