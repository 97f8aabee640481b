using Visoralumen.App.Plugins.GifPlayer;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Control;
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.App.Scripts.Model.Request;
using Visoralumen.App.Scripts.View.HotUpdate;
using Visoralumen.Content.Scenes.Startup;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tests.App.Startup;

/// <summary>The GIF writer and player, the on-screen log, the error hook and the panel stack, on the stepped clock.</summary>
public sealed class StartupPanelTests : EngineTest
{
    [Fact]
    public void WrittenGifDecodesToItsFramesColoursAndDelays()
    {
        var red = Solid(8, 8, 255, 0, 0);
        var blue = Solid(8, 8, 0, 0, 255);
        var gif = GifRuntime.GetGif(GifWriter.Write(8, 8, [red, blue, red], [10, 25, 4]), "t")!;

        Assert.Equal([100, 250, 40], gif.Frames.Select(f => f.DelayInMs));
        var px = gif.Frames[1].Sprite.Texture.Pixels;
        Assert.True(px[2] > 240 && px[0] < 16, "second frame is blue");
        Assert.Equal("t_2", gif.Frames[2].Sprite.Name);
        Assert.Null(GifRuntime.GetGif([1, 2, 3], "bad"));

        var media = GifRuntime.GetGif(StartupMedia.PowerOnGif(), "PowerOn")!;
        Assert.Equal(StartupMedia.PowerOnFrames, media.Frames.Count);
    }

    [Fact]
    public void PlayerHoldsFramesForDelayOverSpeedAndStepsBackwards()
    {
        var frames = Enumerable.Range(0, 5).Select(i => Solid(2, 2, (byte)(i * 50), 0, 0)).ToList();
        var gif = GifRuntime.GetGif(GifWriter.Write(2, 2, frames, [10, 10, 10, 10, 10]), "p")!;
        var o = new SceneObject("Gif", rect: true);
        o.AddComponent<Image>();
        var player = o.AddComponent<GifPlayer>();
        player.Gif = gif;
        player.SpeedMultiplier = 0.4f;
        EngineHost.Step();
        var changes = new List<int>();
        var last = player.Index;
        for (var i = 0; i < 60; i++)
        {
            EngineHost.Step(1, 0.01f);
            if (player.Index != last)
                changes.Add(i);
            last = player.Index;
        }

        Assert.True(changes.Count >= 2);
        Assert.All(changes.Zip(changes.Skip(1)), p => Assert.True(p.Second - p.First >= 25, "each frame stays 250 ms at speed 0.4"));

        player.SpeedMultiplier = -1f;
        var at = player.Index;
        EngineHost.Step(1, 0.2f);
        Assert.Equal((at + 4) % 5, player.Index);
        player.SpeedMultiplier = 0.0005f;
        at = player.Index;
        EngineHost.Step(10, 0.2f);
        Assert.Equal(at, player.Index);
    }

    [Theory]
    [InlineData(121, new[] { 120, 1 })]
    [InlineData(240, new[] { 120, 120 })]
    [InlineData(5, new[] { 5 })]
    public void ScreenLogCutsLongLines(int length, int[] pieces) =>
        Assert.Equal(pieces, HotUpdateWarmTip.LogScreenLines(new string('x', length)).Select(l => l.Length));

    [Fact]
    public void ScreenLogKeepsTheLastFiftyLinesAndClearsAfterFifteenSeconds()
    {
        var tip = new SceneObject("Tip").AddComponent<HotUpdateWarmTip>();
        tip.TextLogToScreen = new SceneObject("Log", rect: true).AddComponent<Text>();
        tip.RuntimeLog(string.Join("\n", Enumerable.Range(0, 60)));
        Assert.StartsWith("10\n", tip.TextLogToScreen.Content);
        EngineHost.StepSeconds(14.5f);
        Assert.NotEmpty(tip.TextLogToScreen.Content);
        EngineHost.StepSeconds(1f);
        Assert.Empty(tip.TextLogToScreen.Content);
    }

    [Fact]
    public void ErrorHookSendsEachMessageOnceAfterConsentAndAFailingUploadEndsAtOnce()
    {
        GameStatic.Reset();
        HttpsConfig.Set("https://127.0.0.1:1", "https://127.0.0.1:1", "https://127.0.0.1:1", "https://127.0.0.1:1", "https://127.0.0.1:1");
        var root = new SceneObject("HotUpdateCtr");
        root.AddComponent<HotUpdatePort>();
        var tip = root.AddComponent<HotUpdateWarmTip>();
        tip.InitWarmTipSet();
        var register = RuntimeLogManager.GetInstance();

        Log.Error("before consent");
        Assert.Empty(register.logDataList);

        GameStatic.IsMyUserStatement = true;
        Log.Warning("only a warning");
        Log.Error("boom token \"token\":\"abc\"");
        tip.LogMessageReceived("boom token \"token\":\"abc\"", "other stack", LogLevel.Error);
        Assert.Single(register.logDataList);
        Assert.DoesNotContain("abc", register.logDataList[0]);

        // The upload goes to a dead host; its failure is sent once more at most, then nothing.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < until && register.logDataList.Count < 2)
        {
            EngineHost.Step();
            Thread.Sleep(5);
        }

        for (var i = 0; i < 100; i++)
        {
            EngineHost.Step();
            Thread.Sleep(5);
        }

        Assert.Equal(["boom token \"token\":\"***\"", HotUpdateWarmTip.UploadName], register.logDataList);
        GameStatic.Reset();
    }

    [Fact]
    public void BackKeyClosesPanelsLastFirstThenTogglesTheQuitDialog()
    {
        var root = new SceneObject("HotUpdateCtr");
        var ctr = root.AddComponent<HotUpdateCtr>();
        ctr.System = root.AddComponent<HotUpdateSystem>();
        ctr.System.QuitApp = new SceneObject("Quit") { Active = false };
        var stack = new SceneObject("Page").AddComponent<SetActiveRequest>();
        var a = new SceneObject("A") { Active = false };
        var b = new SceneObject("B") { Active = false };
        EngineHost.Step();
        stack.OpenObject(a);
        stack.OpenObject(b);
        stack.OpenObject(a);
        Assert.Equal([a, b], stack.objects);

        Back();
        Assert.False(b.Active);
        Assert.True(a.Active);
        Back();
        Assert.False(a.Active);
        Back();
        Assert.True(ctr.System.QuitApp.Active);
        Back();
        Assert.False(ctr.System.QuitApp.Active);

        GameStatic.IsSetActiveRequest = true;
        Back();
        Assert.False(ctr.System.QuitApp.Active);
        GameStatic.IsSetActiveRequest = false;
    }

    private static void Back()
    {
        InputQueue.Push(new InputEvent(InputEventKind.KeyDown, Key: Key.Escape));
        InputQueue.Push(new InputEvent(InputEventKind.KeyUp, Key: Key.Escape));
        EngineHost.Step(3);
    }

    private static byte[] Solid(int w, int h, byte r, byte g, byte b)
    {
        var px = new byte[w * h * 4];
        for (var i = 0; i < px.Length; i += 4)
            (px[i], px[i + 1], px[i + 2], px[i + 3]) = (r, g, b, 255);
        return px;
    }
}
