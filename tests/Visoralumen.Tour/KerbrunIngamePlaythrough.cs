using Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;

namespace Visoralumen.Tour;

/// <summary>
/// Plays the bridge game from level 1: levels until one with a left turn is completed (each next
/// level from the end view), then a bridge that falls short, one that overshoots and a countdown
/// that runs out (each again from the revive view), and goes home.
/// </summary>
public sealed class KerbrunIngamePlaythrough : IPlaythrough
{
    public string Scene => KR_IngameManager.SceneName;

    public bool OpensItsScene => true;

    public async Task Run(Player player)
    {
        KerbrunSteps.ForgetEverything();
        SceneManager.Load(KR_IngameManager.SceneName);
        await KerbrunSteps.Arrive(player, KR_IngameManager.SceneName);

        var completedWithLeftTurn = false;
        for (var level = 1; level <= 4 && !completedWithLeftTurn; level++)
        {
            completedWithLeftTurn = await KerbrunSteps.PlayLevel(player, picture: level == 1);
            await player.Sees("过关啦！");
            await player.Seconds(1f);
            if (level == 1)
                await player.Picture("complete");
            if (Preferences.GetInt(PrefsKeys.PPK_SAVED_LEVEL) != level + 1)
                throw new PlaythroughException($"Kerbrun: completing level {level} did not store level {level + 1}.");
            await KerbrunSteps.Go(player, "下一关", KR_IngameManager.SceneName);
        }

        if (!completedWithLeftTurn)
            throw new PlaythroughException("Kerbrun: four completed levels and not one left turn.");

        foreach (var (kind, title) in new[] { ("short", "差一点点！"), ("long", "差一点点！"), ("timeout", "差一点点！") })
        {
            await KerbrunSteps.Miss(player, kind, picture: kind == "long");
            await player.Sees(title);
            await player.Seconds(1f);
            if (kind == "short")
                await player.Picture("fall");
            await KerbrunSteps.Go(player, "再试一次", KR_IngameManager.SceneName);
        }

        await player.Press("设置");
        await player.Press("返回菜单");
        await KerbrunSteps.Arrive(player, KR_HomeManager.SceneName);
        await player.Press("主页");
    }
}
