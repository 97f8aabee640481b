using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Controller;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Data;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tour.Shell;

/// <summary>
/// A logged-in user on the home page: each tab, a game's how-to-play picture, a type still to
/// come, a raster chosen on the second page, the user centre's logout question, and the fruit
/// game's card.
/// </summary>
public sealed class HomePagePlaythrough : IPlaythrough
{
    public const string Phone = "13900005678";

    public string Scene => "HomePage";

    public async Task Run(Player player)
    {
        await ShellStage.Set();
        await ShellStage.LogIn(player, Phone);
        await player.Until(() => HomePageCtr.Instance is { Manager: not null }, "the home record");
        await player.Sees("你好，小勇士！");
        await player.Picture("home");

        await player.Press("训练");
        await player.Sees("切水果");
        await player.Seconds(0.3f);
        await player.Picture("train");
        await player.Press("玩法");
        await player.Sees("玩法说明");
        await player.Seconds(0.4f);
        await player.Picture("how-to-play");
        await player.Press("关闭");
        await player.Seconds(0.4f);
        await player.Press("立体视觉");
        await player.Sees("更多游戏即将上线");
        await player.Sees("立体视觉");
        await player.Picture("coming-soon");
        await player.Press("精细视觉");
        await player.Sees("切水果");

        await player.Press("光栅");
        await player.Seconds(0.3f);
        if (RasterDataManager.GetInstance().GetRasterTypeList(0) is { Count: >= HomeRaster.PageSize })
        {
            await player.Press("下一页");
            await player.Sees("2/");
            var slot = ShellScenes.Find<HomeRaster>()!.RasterItems[1];
            var name = slot.Raster!.RasterCNName;
            await player.Press(name);
            await player.Until(() => ShellStage.Toasts.Has(HomeRasterItem.ChosenMessage) && GameStatic.RasterCNName == name, "the raster choice");
            await player.Sees("当前光栅：" + name);
        }
        else
        {
            await player.Sees("这一组光栅正在准备中");
        }

        await player.Picture("raster");

        // The turning group mixes patterns and colours, so each slot's picture shows its own raster.
        await player.Press("旋转");
        await player.Seconds(0.3f);
        await player.Picture("raster-turning");

        await player.Press("我的");
        await player.Sees("139****5678");
        await player.Picture("user");
        await player.Press("退出登录");
        await player.Seconds(0.4f);
        await player.Picture("logout");
        await player.Press("再想想");
        await player.Seconds(0.4f);

        // The fruit card opens its game once the game's scene exists; until then the launcher refuses it.
        await player.Press("训练");
        await player.Sees("切水果");
        await player.Press("开始");
        if (ContentScenes.Has("CutFruit"))
            await player.Until(() => ShellScenes.IsLoaded("CutFruit"), "the fruit game");
        else
            await player.Until(() => ShellStage.Toasts.Shown.Count > 0 && ShellStage.Toasts.Shown[^1].StartsWith("检查该版本没有此游戏", StringComparison.Ordinal), "the launcher's refusal");
        if (GameStatic.GameSceneConfig?.SceneName != "CutFruit")
            throw new PlaythroughException("HomePage: the fruit card did not become the chosen game.");
    }
}
