/*
 * Drives the sampler scene as one long run in which each step starts from the state the last one
 * left, so steps cannot be reordered freely. Input goes through the pointer and keyboard, Sees
 * waits for the resulting text, and Check with Shows tests the present moment, mostly for text
 * that must be gone. The first failure throws a PlaythroughException and ends the run.
 */
using System.Numerics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tour;

/// <summary>
/// Goes through every page of the sampler, pressing, sliding, typing, picking and scrolling what
/// it shows.
/// </summary>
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
        // Shows looks once and does not wait, so the half second above gives the dialog time to
        // leave the screen.
        Check(!player.Shows("看一会儿"), "the dialog stayed open after 知道了");

        await player.Press("控件");
        await player.Sees("音量：50");
        await player.DragOn("音量", new Vector2(140, 0));
        Check(!player.Shows("音量：50"), "dragging the slider did not change the volume");
        await player.Picture("controls");

        // The page is taller than the window: scroll it to the dropdown and the fields.
        Check(!player.Shows("写下名字"), "the fields were in view before the page scrolled");
        // A positive distance moves the content up; the check before it proves that this scroll is
        // what brings the fields into view.
        await player.Scroll("控件页", 450);
        // Choose would open the list and pick in one go; Press leaves it open for the picture.
        await player.Press("水果");
        await player.Sees("葡萄");
        await player.Picture("dropdown");
        await player.Press("西瓜");
        await player.Sees("你选了：西瓜");
        Check(!player.Shows("葡萄"), "the dropdown's list stayed open after a pick");

        await player.TypeInto("名字", "小明");
        await player.Sees("你好，小明！");
        await player.TypeInto("密码", "abc123");
        // One dot stands for each character of abc123, six in all.
        await player.Sees("●●●●●●");
        Check(!player.Shows("abc123"), "the password showed while masked");
        await player.Picture("fields");
        await player.Press("显示密码");
        await player.Sees("abc123");
        await player.Press("显示密码");
        await player.Sees("●●●●●●");

        await player.Scroll("控件页", 600);
        await player.Press("淡入淡出");
        await player.Seconds(0.3f);
        await player.Press("显示提示");
        await player.Sees("提示会在一会儿后自己消失");
        await player.Picture("fade");

        await player.Press("图片");
        await player.Press("西瓜");
        await player.Sees("这是西瓜");
        await player.Picture("pictures");

        await player.Press("文字");
        await player.Sees("小兔子");
        await player.Seconds(2f);
        Check(!player.Shows("这是西瓜"), "the toast did not go away");
        await player.Picture("text");

        // The list scrolls inside its card, and its bar follows.
        await player.Scroll("文字页", 300);
        var bar = SceneManager.ActiveScene?.FindComponent<Scrollbar>() ?? throw new PlaythroughException("Sampler: the list has no scroll bar.");
        Check(!player.Shows("早点睡觉"), "the end of the list showed before it scrolled");
        await player.DragOn("清单", new Vector2(0, 420));
        await player.Seconds(1f);
        await player.Sees("早点睡觉");
        // The bar's value falls as the list goes down, so near the end it must have dropped below
        // 0.5.
        Check(bar.Value < 0.5f, $"the scroll bar stayed at {bar.Value:0.00} after the list scrolled down");
        await player.Picture("list");
        // Dragging up on the bar goes back to the start, whereas dragging up on the list went
        // towards the end.
        await player.DragOn("滚动条", new Vector2(0, 400));
        await player.Seconds(1f);
        await player.Sees("早上好");
    }

    private static void Check(bool ok, string what)
    {
        if (!ok)
            throw new PlaythroughException($"Sampler: {what}.");
    }
}
