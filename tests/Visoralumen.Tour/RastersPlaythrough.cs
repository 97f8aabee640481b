using Visoralumen.App.HotUpdateResources.TrainGames.CutFruit.Scripts;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Data;
using Visoralumen.App.Scripts.View.Raster;
using Visoralumen.Content.Tables;
using Visoralumen.Engine.Scenes;
using SportsType = Visoralumen.App.Scripts.Model.ConfigAsset.RasterTypeConfig.SportsType;

namespace Visoralumen.Tour;

/// <summary>
/// Shows each kind of raster on the fruit game's training frame, one picture each: a scroll in
/// each direction, both turns, a picture switch without and with the grain pulse, a glow-ball
/// raster and a combination. Each is chosen by its name in the shipped list, as the home page's
/// chooser does, and the game opens afresh for it; the picture is taken once it has run a while.
/// </summary>
public sealed class RastersPlaythrough : IPlaythrough
{
    public string Scene => "Rasters";

    public bool OpensItsScene => true;

    public async Task Run(Player player)
    {
        var all = RasterAllManager.GetInstance();
        if (!all.IsOldAllRaster)
            all.InitOldAllRaster(RasterList.Text);
        var list = all.RasterReceiveDatas;
        // The holder each kind runs on: 0 scrolls, 1 turns, 2 switches pictures.
        (string Step, int Holder, Func<RasterReceiveData, bool> Pick)[] kinds =
        [
            ("up", 0, r => Plain(r, SportsType.Up)),
            ("down", 0, r => Plain(r, SportsType.Down)),
            ("left", 0, r => Plain(r, SportsType.Left)),
            ("right", 0, r => Plain(r, SportsType.Right)),
            ("clockwise", 1, r => Plain(r, SportsType.Clockwise)),
            ("counterclockwise", 1, r => Plain(r, SportsType.InverseTime)),
            ("switch", 2, r => Lower(r).StartsWith(RasterNameRules.EasySwitch, StringComparison.Ordinal)),
            ("switch-pulse", 2, r => Lower(r).StartsWith(RasterNameRules.GeneralSwitch, StringComparison.Ordinal) || Lower(r).StartsWith(RasterNameRules.DifferentSwitch, StringComparison.Ordinal)),
            ("glowball", 0, r => Lower(r).Contains(RasterNameRules.GlowBall, StringComparison.Ordinal) && r.RasterTypeID == (int)SportsType.Left),
        ];
        foreach (var (step, holder, pick) in kinds)
        {
            var raster = list.FirstOrDefault(r => !r.RasterCNName.Contains(RasterReceiveData.CombinationWord, StringComparison.Ordinal) && pick(r)) ?? throw new PlaythroughException($"Rasters: the list has no raster for '{step}'.");
            await Show(player, raster.RasterCNName, step, holder);
        }

        await Show(player, RasterTable.FourWaysName, "combination", 0);
    }

    private static bool Plain(RasterReceiveData r, SportsType type) =>
        r.RasterTypeID == (int)type && !Lower(r).Contains("switch", StringComparison.Ordinal) && !Lower(r).Contains(RasterNameRules.GlowBall, StringComparison.Ordinal);

    private static string Lower(RasterReceiveData r) => r.RasterName.ToLowerInvariant();

    private static async Task Show(Player player, string cnName, string step, int holder)
    {
        GameStatic.RasterCNName = cnName;
        SceneManager.Load(CutFruitUIManager.SceneName);
        await player.Frames(2);
        await player.Sees("开始游戏");
        var layer = await player.WaitFor<RasterManager>();
        await player.Until(() => layer.TypeRun is { } run && run.TypeTransform[holder].Owner.ActiveInHierarchy, $"the raster {cnName} to show");

        // A turn is caught well past its start, and a switch between pictures.
        await player.Seconds(1.5f);
        await player.Picture(step);
    }
}
