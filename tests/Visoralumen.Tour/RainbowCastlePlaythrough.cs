using System.Globalization;
using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.RainbowCastle.Scripts;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Screen = Visoralumen.Engine.Platform.Screen;

namespace Visoralumen.Tour;

/// <summary>
/// Plays the colour-gate runner as a child would, by tapping alone: four colours at the fast
/// speed with the cat, tapping to the colour of each gate ahead for 200 blocks, pausing on the
/// way, then running into a gate of another colour. It plays again, goes back to the menu,
/// puts the raster in front and goes home.
/// </summary>
public sealed class RainbowCastlePlaythrough : IPlaythrough
{
    /// <summary>Blocks to pass before running into a wrong gate.</summary>
    public const int Blocks = 200;

    public string Scene => RaCa_UpdateController.SceneName;

    /// <summary>The score of the long run, as the result panel showed it.</summary>
    public int Score { get; private set; }

    public async Task Run(Player player)
    {
        await player.Sees("彩虹城堡");
        await player.Choose("颜色", "四种颜色");
        await player.Choose("速度", "快");
        await player.Seconds(0.3f);
        await player.Picture("start");
        await player.Press("开始游戏");
        await player.Sees("选择角色");
        await player.Seconds(0.3f);
        await player.Picture("figures");
        await player.Press("小猫");
        var game = await Running(player);
        if (game.colors.Count != 4 || game.playerSpeed < 6.99f || game.player?.Name.StartsWith("Player2", StringComparison.Ordinal) != true)
            throw new PlaythroughException($"RainbowCastle: the run started with {game.colors.Count} colours at {game.playerSpeed} with {game.player?.Name}, not four colours, fast, the cat.");

        await PassGates(player, game, 12);
        await player.Picture("play");

        // The settings pause the run; a tap still changes the colour.
        await player.Press("设置");
        await player.Sees("继续游戏");
        var at = game.player!.Transform.Position;
        var colour = game._colorIndex;
        await player.ClickAt(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.12f));
        await player.Seconds(1f);
        if (game.player.Transform.Position != at)
            throw new PlaythroughException("RainbowCastle: the runner moved on while the settings were open.");
        if (game._colorIndex == colour)
            throw new PlaythroughException("RainbowCastle: a tap on the open settings did not change the runner's colour.");
        await player.Press("继续游戏");

        await PassGates(player, game, Blocks);
        Score = await HitWrongGate(player, game);
        if (Score < Blocks)
            throw new PlaythroughException($"RainbowCastle: the run ended at {Score}, before {Blocks} blocks.");
        await player.Sees("历史最佳：" + RaCa_Settings.BestScore.ToString(CultureInfo.InvariantCulture));
        await player.Seconds(0.4f);
        await player.Picture("result");

        // Playing again starts at once with the same choices.
        await player.Press("再玩一次");
        var again = await Running(player);
        await player.Seconds(0.5f);
        if (player.Shows("开始游戏"))
            throw new PlaythroughException("RainbowCastle: playing again showed the start panel.");
        if (again.colors.Count != 4 || again.player?.Name.StartsWith("Player2", StringComparison.Ordinal) != true)
            throw new PlaythroughException($"RainbowCastle: playing again ran with {again.colors.Count} colours and {again.player?.Name}, not the same choices.");
        await PassGates(player, again, 6);

        await player.Press("设置");
        await player.Press("返回菜单");
        await player.Sees("开始游戏");
        await player.Sees("四种颜色");
        await player.Press("光栅");
        await player.Seconds(0.3f);
        await player.Picture("front");
        await player.Press("主页");
    }

    /// <summary>Waits for a new run to be on and its score to show 0.</summary>
    public static async Task<RaCa_GameController> Running(Player player)
    {
        for (var frame = 0; frame < Player.PatienceFrames; frame++)
        {
            if (RaCa_GameController.instance is { isGameStarted: true, isGameOver: false, player: not null } game && RaCa_UpdateController.instance?.Game == game)
                return game;
            await player.Frames(1);
        }

        throw new PlaythroughException("RainbowCastle: no run started.");
    }

    /// <summary>Taps the runner to the colour of each gate ahead until the score reaches <paramref name="blocks"/>.</summary>
    public static async Task PassGates(Player player, RaCa_GameController game, int blocks)
    {
        // A gate comes every nine units, so even the slow runner meets one every few seconds.
        var limit = 60 * 10 * (blocks + 4);
        for (var frame = 0; game.Score < blocks; frame++)
        {
            if (game.isGameOver)
                throw new PlaythroughException($"RainbowCastle: the run ended at {game.Score} although every gate was tapped to.");
            if (frame > limit)
                throw new PlaythroughException($"RainbowCastle: the score stayed at {game.Score} for too long.");
            if (NextGate(game) is { } gate)
                await TapTo(player, game, IndexOf(game, gate));
            await player.Frames(1);
        }
    }

    /// <summary>Taps the runner to a colour the next gate does not have and waits for the result panel; returns the score it shows.</summary>
    public static async Task<int> HitWrongGate(Player player, RaCa_GameController game)
    {
        for (var frame = 0; !game.isGameOver; frame++)
        {
            if (frame > 60 * 30)
                throw new PlaythroughException("RainbowCastle: the runner never reached a gate.");
            if (NextGate(game) is { } gate && IndexOf(game, gate) == game._colorIndex)
                await TapTo(player, game, (game._colorIndex + 1) % game.colors.Count);
            await player.Frames(1);
        }

        await player.Sees("本场得分");
        var shown = RaCa_UpdateController.instance!.TextOverScore!.Content;
        if (!int.TryParse(shown, NumberStyles.None, CultureInfo.InvariantCulture, out var score) || score != game.Score)
            throw new PlaythroughException($"RainbowCastle: the result shows \"{shown}\", the run scored {game.Score}.");
        return score;
    }

    /// <summary>The nearest gate ahead that is not cleared yet.</summary>
    private static SceneObject? NextGate(RaCa_GameController game)
    {
        foreach (var gate in game.gates)
        {
            if (gate.GetComponent<MeshRenderer>()?.SharedMaterial is { } look && look.Color != Color.White)
                return gate;
        }

        return null;
    }

    private static int IndexOf(RaCa_GameController game, SceneObject gate)
    {
        var c = gate.GetComponent<MeshRenderer>()!.SharedMaterial!.Color;
        var i = game.colors.IndexOf(c);
        if (i < 0)
            throw new PlaythroughException($"RainbowCastle: a gate shows {c}, which is not a colour in play.");
        return i;
    }

    /// <summary>Taps in the open world below the runner until it shows colour <paramref name="index"/>.</summary>
    private static async Task TapTo(Player player, RaCa_GameController game, int index)
    {
        for (var tap = 0; game._colorIndex != index; tap++)
        {
            if (tap >= game.colors.Count)
                throw new PlaythroughException("RainbowCastle: tapping did not step through the colours.");
            await player.ClickAt(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.12f));
        }
    }
}
