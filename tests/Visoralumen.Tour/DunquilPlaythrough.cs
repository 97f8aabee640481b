using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Physics2D;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Tour;

/// <summary>
/// Plays the colour-ball game as a careful child would: start, tap the balls apart around what
/// is in the middle and take the stars, clear two levels, then tap wildly until the balls hit
/// something, see the result, play again, buy a character in the shop with the coins, and go home.
/// </summary>
public sealed class DunquilPlaythrough : IPlaythrough
{
    private static readonly List<Collider2D> Hits = [];

    public string Scene => PH_GameController.SceneName;

    /// <summary>
    /// Where a careful player taps this frame: below the balls, when something that would hurt
    /// them at rest is just ahead and they are not already flying apart; otherwise null.
    /// </summary>
    public static Vector2? CarefulTap()
    {
        var ball = PH_PlayerController.Instance;
        if (ball is null || !ball.Owner.IsAlive || ball.rigidBody is null || ball.rigidBody.Velocity.X > 0 || ball.Transform.Position.X > 0.6f)
            return null;
        var y = ball.Transform.Position.Y;
        Physics2D.OverlapBox(new Vector2(0, y + 0.15f), new Vector2(1.7f, 1.1f), 0, Hits, includeTriggers: true);
        foreach (var h in Hits)
        {
            var hurts = h.GetComponent<PH_ObstacleBlock>() is not null
                || (h.GetComponent<PH_Block>() is { } b && b.colorIndex != ball.colorIndex)
                || h.GetComponent<PH_Item>() is { isPickedUp: false };
            if (hurts)
                return TapPoint();
        }

        return null;
    }

    /// <summary>A point in the play area below the balls, clear of every button.</summary>
    public static Vector2 TapPoint()
    {
        var p = Camera.Main!.WorldToScreenPoint(new Vector3(0, -3.5f, 0));
        return new Vector2(p.X, p.Y);
    }

    public async Task Run(Player player)
    {
        await player.Sees("彩色球");
        await player.Seconds(0.3f);
        await player.Picture("start");

        await player.Press("开始游戏");
        await player.Sees("第 1 关");
        var pictured = false;
        for (var level = 1; level <= 2; level++)
        {
            await player.Sees($"第 {level} 关");
            var game = PH_GameController.Instance!;
            await PlayCarefully(player, game, async () =>
            {
                if (!pictured && game.score >= 3 && PartsAhead() >= 3)
                {
                    pictured = true;
                    await player.Picture("play");
                }
            });
            if (game.gameState != PH_GameState.GameOver || PH_GameController.GameLevel != level + 1)
                throw new PlaythroughException($"Dunquil: level {level} was not cleared by careful play.");
            await player.Sees("本场得分：");
            await player.Press("再玩一次");
        }

        // Tapping once a second throws the balls into whatever is at the sides, sooner or later.
        await player.Sees("第 3 关");
        var last = PH_GameController.Instance!;
        for (var frame = 0; frame < 60 * 120 && last.gameState == PH_GameState.Running; frame++)
        {
            if (frame % 60 == 0)
                await player.ClickAt(TapPoint());
            else
                await player.Frames(1);
        }

        await player.Sees("本场得分：");
        await player.Sees("历史最佳：");
        if (PH_GameController.GameLevel != 1)
            throw new PlaythroughException("Dunquil: losing did not go back to level 1.");
        await player.Seconds(0.4f);
        await player.Picture("result");

        await player.Press("再玩一次");
        await player.Sees("第 1 关");
        await player.Press("设置");
        await player.Press("返回菜单");
        await player.Sees("开始游戏");
        await player.Press("角色商店");
        await player.Sees("解锁新角色，装扮小球！");
        // The cheapest character still locked; a kept data folder may hold ones bought before.
        var saved = PH_SaveLoad.savedGame!;
        var buy = saved.charInfos.FindIndex(c => !c.isUnlocked);
        if (buy < 0 || saved.coins < saved.charInfos[buy].price * 2)
            throw new PlaythroughException($"Dunquil: {saved.coins} coins buy no character.");
        await player.Press("角色" + (buy + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        await player.Seconds(0.4f);
        await player.Picture("shop");
        if (!saved.charInfos[buy].isUnlocked)
            throw new PlaythroughException($"Dunquil: character {buy + 1} was not bought.");
        await player.Press("关闭");
        await player.Seconds(0.4f);
        await player.Press("主页");
    }

    /// <summary>How many parts other than stars are in the view just above the balls.</summary>
    private static int PartsAhead()
    {
        Physics2D.OverlapBox(new Vector2(0, 1.5f), new Vector2(7f, 4f), 0, Hits, includeTriggers: true);
        var count = 0;
        foreach (var h in Hits)
        {
            if (h.GetComponent<PH_PartTouch>() is { } part and not PH_Item)
                count++;
        }

        return count;
    }

    /// <summary>Plays one level with careful taps until the run ends.</summary>
    private static async Task PlayCarefully(Player player, PH_GameController game, Func<Task> eachFrame)
    {
        for (var frame = 0; frame < 60 * 120 && game.gameState == PH_GameState.Running; frame++)
        {
            if (CarefulTap() is { } at)
                InputQueue.Click(at);
            await player.Frames(1);
            await eachFrame();
        }

        await player.Seconds(0.6f);
    }
}
