using Visoralumen.App.HotUpdateResources.Corvessa.QuantitativeHyperopia;

namespace Visoralumen.Tour;

/// <summary>
/// Sets up the hyperopia drill: the empty history, the range warning, a drill in auto mode over four
/// levels that turns manual and counts answers, the history showing it, and a second drill by hand.
/// </summary>
public sealed class QuantitativeHyperopiaPlaythrough : IPlaythrough
{
    public string Scene => "QuantitativeHyperopia";

    public async Task Run(Player player)
    {
        await player.Sees("训练设置");
        await player.Picture("setup");
        await player.Press("训练记录");

        // A window run keeps its data folder, so the history may hold an earlier run's drills.
        if (QH_Tool.GetPrefsData().Count == 0)
            await player.Sees("还没有训练记录");
        else
            await player.Sees("E字视标");
        await player.Picture("history-first");
        await player.Press("返回");

        // An end level below the start level only shows the warning for a second.
        await player.Choose("开始视力", "0.25（4.4）");
        await player.Choose("结束视力", "0.2（4.3）");
        await player.Press("开始训练");
        await player.Sees("结束视力不能低于开始视力");
        await player.Picture("warning");
        await player.Seconds(1.2f);
        if (player.Shows("结束视力不能低于开始视力") || player.Shows("请保持"))
            throw new PlaythroughException("QuantitativeHyperopia: the warning stayed, or the drill started anyway.");

        await RunAutoThenManual(player);
        await player.Press("训练记录");
        await player.Sees("0.12（4.1）");
        await player.Sees("二米（中）");
        await player.Picture("history");
        await player.Press("返回");

        await RunByHand(player);
    }

    /// <summary>Levels 0.1 to 0.2 at two metres with the tumbling E: the timer steps, then the tester counts answers.</summary>
    public static async Task RunAutoThenManual(Player player)
    {
        await player.Choose("开始视力", "0.1（4.0）");
        await player.Choose("结束视力", "0.2（4.3）");
        await player.Choose("距离", "二米（中）");
        await player.Press("开始训练");
        await player.Sees("请保持一米距离");
        await player.Picture("drill-auto");
        await player.Seconds(3.2f);
        await player.Sees("目前视力：0.1（4.0）");
        await player.Seconds(3.1f);
        await player.Sees("目前视力：0.12（4.1）");
        await player.Press("模式");
        await player.Sees("手动");
        await player.Press("看对了");
        await player.Press("看对了");
        await player.Press("看错了");
        await player.Press("上一张");
        await player.Press("下一张");
        await player.Picture("drill-manual");
        await player.Press("结束训练");
        await player.Sees("训练设置");
    }

    /// <summary>One level of the ring with a gap at one metre, by hand from the start.</summary>
    public static async Task RunByHand(Player player)
    {
        await player.Choose("视标", "C字视标");
        await player.Choose("开始视力", "0.25（4.4）");
        await player.Choose("结束视力", "0.25（4.4）");
        await player.Choose("距离", "一米（小）");
        await player.Press("开始训练");
        await player.Press("模式");
        await player.Sees("手动");
        for (var i = 0; i < 4; i++)
            await player.Press("看对了");
        await player.Sees("目前视力：0.25（4.4）");
        await player.Picture("drill-ring");
        await player.Press("结束训练");
        await player.Sees("训练设置");
    }
}
