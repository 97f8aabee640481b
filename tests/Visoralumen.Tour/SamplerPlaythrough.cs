using System.Numerics;

namespace Visoralumen.Tour;

/// <summary>Goes through every page of the sampler, pressing, sliding and opening what it shows.</summary>
public sealed class SamplerPlaythrough : IPlaythrough
{
    public string Scene => "Sampler";

    public async Task Run(Player player)
    {
        await player.Sees("组件样本");
        await player.Picture("buttons");

        await player.Press("主要按钮");
        await player.Sees("你按了主要按钮");
        await player.Press("星星");
        await player.Sees("闪闪亮的小星星");
        await player.Press("小狗");
        await player.Press("震动提示");
        await player.Picture("pressed");

        await player.Press("打开对话框");
        await player.Sees("看一会儿");
        await player.Seconds(0.4f);
        await player.Picture("dialog");
        await player.Press("知道了");
        await player.Seconds(0.5f);
        if (player.Shows("看一会儿"))
            throw new PlaythroughException("Sampler: the dialog stayed open after 知道了.");

        await player.Press("控件");
        await player.Sees("音量：50");
        await player.DragOn("音量", new Vector2(140, 0));
        if (player.Shows("音量：50"))
            throw new PlaythroughException("Sampler: dragging the slider did not change the volume.");
        await player.Press("淡入淡出");
        await player.Seconds(0.3f);
        await player.Picture("controls");
        await player.Press("显示提示");
        await player.Sees("提示会在一会儿后自己消失");

        await player.Press("图片");
        await player.Press("西瓜");
        await player.Sees("这是西瓜");
        await player.Picture("pictures");

        await player.Press("文字");
        await player.Sees("小兔子");
        await player.Seconds(2f);
        if (player.Shows("这是西瓜"))
            throw new PlaythroughException("Sampler: the toast did not go away.");
        await player.Picture("text");
    }
}
