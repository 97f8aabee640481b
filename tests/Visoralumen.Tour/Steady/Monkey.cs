using System.Globalization;
using System.Numerics;
using Visoralumen.App.Scripts.Config;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;
using Visoralumen.Tour.Shell;

namespace Visoralumen.Tour.Steady;

/// <summary>
/// A restless child at the keyboard and mouse, from a seed: taps on controls and anywhere, drags,
/// the back key, typed text (digits, emoji, long and hostile strings), window resizes, and pauses
/// of up to several seconds, for a span of game time on the stepped clock. Whenever it lands
/// somewhere else (home, another game, the login page) it counts the trip and opens the scene
/// again. Afterwards it looks for the way home: the back key, or a visible control that says so.
/// </summary>
public sealed class Monkey(int seed, Action<string> doing)
{
    /// <summary>Words on controls that lead home, or towards it, strongest first.</summary>
    private static readonly string[][] HomeWords =
    [
        ["返回首页", "首页", "主页", "回家", "home"],
        ["返回", "back", "return"],
        ["退出", "离开", "exit", "quit"],
        ["确定", "确认", "同意", "好的", "知道了", "是", "ok", "yes"],
        ["关闭", "取消", "以后再说", "close", "cancel", "blocker", "暂停", "pause", "菜单", "menu"],
    ];

    /// <summary>
    /// Words on the controls that close the app on purpose (refusing the privacy statement, clearing the
    /// packages): a child who closes the app is not trapped, and the monkey keeps it open to go on.
    /// </summary>
    private static readonly string[] QuitWords = ["不同意", "清理并退出", "退出应用"];

    private static readonly string[] Texts =
    [
        "1", "42", "13800001111", "0000000", "-1", "99999999999999999999", "小明", "😀🐉", "\n", "\t",
        "<script>alert(1)</script>", "' OR 1=1 --", "../../etc/passwd", "%s%n{0}", "\u202e\u0000",
        new string('长', 300),
    ];

    private static readonly (int Width, int Height)[] Sizes =
        [(720, 1280), (540, 960), (1280, 720), (800, 800), (320, 480), (1920, 1080), (2000, 600)];

    private readonly Random random = new(seed);
    private readonly List<(Selectable Control, Vector2 Centre)> controls = [];
    private readonly Queue<string> lastSteps = new();
    private float frameSeconds = EngineHost.FrameSeconds;
    private Vector2? peeked;

    /// <summary>How often play left the scene and the monkey opened it again.</summary>
    public int Trips { get; private set; }

    /// <summary>How many actions it took.</summary>
    public int Actions { get; private set; }

    /// <summary>
    /// Plays the visit's scene for <paramref name="gameSeconds"/> of game time, in frames of
    /// <paramref name="frameSeconds"/> (a slow machine's frame: the fixed steps still run in full).
    /// Logging in and opening the scene again after a trip run at the usual 60 frames a second.
    /// </summary>
    public async Task Play(Player player, SteadyVisit visit, float gameSeconds, float frameSeconds)
    {
        var runner = player.Host as HeadlessRunner;
        this.frameSeconds = runner is null ? EngineHost.FrameSeconds : frameSeconds;
        var end = Time.UnscaledNow + gameSeconds;
        try
        {
            while (Time.UnscaledNow < end)
            {
                Coarse(runner, true);
                await Act(player);
                Actions++;
                if (EngineLoop.IsQuitting)
                    throw new PlaythroughException($"{visit.Scene}: the app quit ({Recent()}).");
                if (!ShellScenes.IsLoaded(visit.Scene))
                {
                    Coarse(runner, false);
                    await Return(player, visit);
                }
            }
        }
        finally
        {
            Coarse(runner, false);
        }
    }

    /// <summary>
    /// Whether the player can still get home from here: tries the back key and the controls that
    /// lead home, a few steps at most, and says what it saw.
    /// </summary>
    public async Task<string?> FindWayHome(Player player, string scene)
    {
        var pressed = new HashSet<Selectable>();
        var seen = new List<string>();
        for (var step = 0; step < 12; step++)
        {
            if (AtHome(scene))
                return null;
            if (step % 3 == 0)
            {
                Step("find home: back key");
                await player.Back();
            }
            else if (HomeControl(pressed) is { } control)
            {
                pressed.Add(control.Control);
                Step("find home: press " + Quote(control.Control));
                InputQueue.Click(control.Centre);
                await player.Frames(2);
            }

            await player.Seconds(1.5f);
            if (EngineLoop.IsQuitting)
                return "looking for the way home quit the app";
            SteadyScreen.PressableControls(controls);
            seen.Add(string.Join(" | ", controls.Select(static c => Quote(c.Control))));
        }

        return AtHome(scene) ? null : "no way home; the controls seen were:\n" + string.Join("\n", seen.Distinct());
    }

    /// <summary>The last steps, for a failure message.</summary>
    public string Recent() => $"seed {seed}, last steps: " + string.Join("; ", lastSteps);

    private async Task Act(Player player)
    {
        var roll = random.NextDouble();
        if (roll < 0.35)
        {
            SteadyScreen.PressableControls(controls);
            controls.RemoveAll(static c => QuitsTheApp(c.Control));
            if (controls.Count > 0)
            {
                var (control, centre) = controls[random.Next(controls.Count)];
                Step("tap " + Quote(control));
                InputQueue.Click(centre + new Vector2(random.Next(-6, 7), random.Next(-6, 7)));
                await player.Frames(FramesFor(random.Next(1, 4) / 60f));
                return;
            }
        }

        if (roll < 0.65 && SteadyScreen.ControlAt(RandomPointPeek()) is { } under && QuitsTheApp(under))
        {
            Step("stay clear of " + Quote(under));
            peeked = null;
            await player.Frames(1);
        }
        else if (roll < 0.5)
        {
            var at = RandomPoint();
            Step($"tap at {at.X:0},{at.Y:0}");
            InputQueue.Click(at);
            await player.Frames(FramesFor(random.Next(1, 4) / 60f));
        }
        else if (roll < 0.65)
        {
            var from = RandomPoint();
            var to = random.NextDouble() < 0.2 ? from : RandomPoint();
            var frames = FramesFor(random.Next(1, 25) / 60f);
            var hold = random.NextDouble() < 0.3 ? FramesFor(random.Next(1, 90) / 60f) : 0;
            Step($"drag {from.X:0},{from.Y:0} to {to.X:0},{to.Y:0} over {frames} frames");
            await player.DragFromTo(from, to, frames, hold);
        }
        else if (roll < 0.7)
        {
            Step("back key");
            await player.Back();
        }
        else if (roll < 0.76)
        {
            var text = Texts[random.Next(Texts.Length)];
            Step("type " + text[..Math.Min(text.Length, 12)]);
            await player.Type(text);
            if (random.NextDouble() < 0.3)
                await player.PressKey(random.NextDouble() < 0.5 ? Key.Backspace : Key.Enter);
        }
        else if (roll < 0.79)
        {
            var (width, height) = Sizes[random.Next(Sizes.Length)];
            Step($"resize to {width}x{height}");
            if (Services.Window is HeadlessServices window)
            {
                window.Width = width;
                window.Height = height;
            }

            await player.Frames(1);
        }
        else
        {
            // The clock runs on: a moment, or a long pause with nobody touching anything.
            var seconds = random.NextDouble() < 0.85 ? random.Next(1, 40) / 60f : random.Next(60, 600) / 60f;
            Step($"wait {seconds:0.0} s");
            await player.Frames(FramesFor(seconds));
        }
    }

    private async Task Return(Player player, SteadyVisit visit)
    {
        Trips++;

        // A switch may still be under way; let it land before opening the scene again.
        await player.Frames(5);
        Step("back in " + visit.Scene);
        if (visit.Scene != SteadyVisit.Login && !GameStatic.IsLogin)
            await ShellStage.LogIn(player, SteadyVisit.PhoneFor(visit.Scene));
        await visit.Open(player);
    }

    private bool AtHome(string scene)
    {
        if (!SteadyVisit.IsHome(scene))
            return ShellScenes.IsLoaded(SteadyVisit.Home) || ShellScenes.IsLoaded(SteadyVisit.Login);

        // Home itself must show its own way round: the home tab, or the login button.
        var marker = scene == SteadyVisit.Home ? "首页" : "登录";
        if (!ShellScenes.IsLoaded(scene))
            return scene == SteadyVisit.Login && ShellScenes.IsLoaded(SteadyVisit.Home);
        SteadyScreen.PressableControls(controls);
        foreach (var (control, _) in controls)
        {
            if (SteadyScreen.Words(control).Contains(marker, StringComparison.Ordinal))
                return true;
        }

        return false;
    }

    private (Selectable Control, Vector2 Centre)? HomeControl(HashSet<Selectable> pressed)
    {
        SteadyScreen.PressableControls(controls);
        (Selectable, Vector2)? again = null;
        foreach (var group in HomeWords)
        {
            foreach (var c in controls)
            {
                var words = SteadyScreen.Words(c.Control).ToLowerInvariant();
                if (QuitsTheApp(c.Control) || !group.Any(w => words.Contains(w, StringComparison.Ordinal)))
                    continue;
                if (!pressed.Contains(c.Control))
                    return c;
                again ??= c;
            }
        }

        return again;
    }

    /// <summary>Switches the runner between the coarse frames of play and the usual 60 a second.</summary>
    private void Coarse(HeadlessRunner? runner, bool coarse)
    {
        if (runner is not null)
            runner.FrameSeconds = coarse ? frameSeconds : EngineHost.FrameSeconds;
    }

    /// <summary>Frames of the current length that make up at least some game seconds (one at least).</summary>
    private int FramesFor(float seconds) => Math.Max(1, (int)MathF.Round(seconds / frameSeconds));

    /// <summary>The next random point, drawn now and handed out again by <see cref="RandomPoint"/>.</summary>
    private Vector2 RandomPointPeek() => peeked ??= new(random.Next(0, Screen.Width), random.Next(0, Screen.Height));

    private Vector2 RandomPoint()
    {
        var point = RandomPointPeek();
        peeked = null;
        return point;
    }

    private static bool QuitsTheApp(Selectable control)
    {
        var words = SteadyScreen.Words(control);
        return QuitWords.Any(w => words.Contains(w, StringComparison.Ordinal));
    }

    private void Step(string what)
    {
        lastSteps.Enqueue(string.Create(CultureInfo.InvariantCulture, $"{Time.FrameCount}: {what}"));
        while (lastSteps.Count > 12)
            lastSteps.Dequeue();
        doing(Recent());
    }

    private static string Quote(Selectable control) => "\"" + SteadyScreen.Words(control).Replace('\n', ' ') + "\"";
}
