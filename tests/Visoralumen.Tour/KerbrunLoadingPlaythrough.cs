using Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tour;

/// <summary>The bridge game's loading scene between home and the vehicles, and back: the bar fills and hands over to the next scene.</summary>
public sealed class KerbrunLoadingPlaythrough : IPlaythrough
{
    public string Scene => KR_LoadingManager.SceneName;

    public bool OpensItsScene => true;

    public async Task Run(Player player)
    {
        SceneManager.Load(KR_HomeManager.SceneName);
        await KerbrunSteps.Arrive(player, KR_HomeManager.SceneName);
        await player.Press("选择车辆");
        await KerbrunSteps.Until(player, () => SceneManager.ActiveScene?.Name == KR_LoadingManager.SceneName, "the loading scene", 2);
        await player.Seconds(0.4f);
        await player.Picture("loading");
        await KerbrunSteps.Arrive(player, KR_CharacterManager.SceneName);
        await KerbrunSteps.Go(player, "返回", KR_HomeManager.SceneName);
        await player.Press("主页");
    }
}
