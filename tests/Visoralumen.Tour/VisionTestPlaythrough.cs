/*
 * Drives the self-tests through one Player in a fixed order, since each step starts on the screen
 * the previous one left: 返回 leaves a test before the next is picked by its label. An answer is
 * checked by the text it brings up.
 */
namespace Visoralumen.Tour;

/// <summary>Takes every self-test: the four colour plates one after another, then one question of each other test.</summary>
public sealed class VisionTestPlaythrough : IPlaythrough
{
    public string Scene => "VisionTest";

    public async Task Run(Player player)
    {
        await player.Sees("选一个小测试");
        await player.Picture("list");
        await player.Measure(2f);

        await player.Press("色觉检查");
        await player.Sees("你看到的是几");
        await player.Picture("plate");
        await player.Measure(2f);
        // Plates 0 to 3 all get the same answer, 看不出, so the loop needs no knowledge of the figure
        // drawn; only plate 0 has its result pictured.
        for (var plate = 0; plate < 4; plate++)
        {
            await player.Press("看不出");
            await player.Sees("检测结果：看不出");
            if (plate == 0)
                await player.Picture("plate-answer");
            await player.Press("下一题");
            // Shows is not awaited, so the old result must already be gone when the press
            // completes.
            if (player.Shows("检测结果："))
                throw new PlaythroughException("VisionTest: the last result stayed up on the next question.");
        }

        await player.Press("返回");
        await player.Press("散光检查");
        await player.Sees("各个方向的线");
        // This answer is checked by the advice to see an eye doctor, not by a 检测结果 line.
        await player.Press("有的更黑");
        await player.Sees("请带孩子去医院眼科检查");
        await player.Picture("fan");

        await player.Press("返回");
        await player.Press("红绿检查");
        await player.Sees("哪边更清楚");
        await player.Press("红色更清楚");
        await player.Sees("检测结果：红色更清楚");
        await player.Picture("red-green");

        await player.Press("返回");
        await player.Press("方格检查");
        await player.Sees("盯住中间的黑点");
        await player.Press("都是直的");
        await player.Sees("检测结果：都是直的");
        await player.Picture("grid");
        await player.Press("下一题");
        await player.Sees("盯住中间的黑点");
    }
}
