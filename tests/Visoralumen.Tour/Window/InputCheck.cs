using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Visoralumen.Desktop;
using Visoralumen.Engine;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tour.Window;

/// <summary>
/// Opens the sampler from its built package in a real window at real speed and lets the outside
/// world work it: on standard output it asks, one line at a time, for a click at a window point
/// ("click LABEL X Y", origin at the top left as window tools count), a drag ("drag X1 Y1 X2 Y2")
/// or typed text ("type TEXT"), and waits for the effect on the widgets: the toast of the button,
/// the page of the tab, the field scrolled into view, the field's focus, its text. When no typed
/// text arrives it says "no-text" and accepts "text TEXT" on standard input, which it delivers
/// the way the window delivers an input method's text. It ends with "passed" (exit 0) or
/// "FAILED: why" (exit 1). Every wait gives up after <see cref="StepSeconds"/> seconds.
/// </summary>
public sealed class InputCheck : IFrameDriver
{
    public const string Typed = "小明";
    private const double StepSeconds = 45;
    private const double TextSeconds = 4;

    private readonly ConcurrentQueue<string> commands = new();
    private readonly List<string> errors = [];
    private int step;
    private long stepStart;
    private bool askedForText;
    private SceneObject? field;

    public static int Run(string[] args)
    {
        var size = (Width: 540, Height: 960);
        if (args.Length > 2 && args[1] == "--size" && DesktopOptions.TryParseSize(args[2], out var s))
            size = s;
        var check = new InputCheck();
        var reader = new Thread(check.ReadCommands) { IsBackground = true, Name = "input check commands" };
        reader.Start();
        return DesktopHost.Run(new DesktopOptions { Size = size }, check);
    }

    public void Start(DesktopGame game)
    {
        EngineHost.Reset();
        game.AttachEngine();
        TourSetup.Prepare();
        Log.MessageReceived += OnLog;
        SceneManager.Load(SamplerPlaythroughScene);
        stepStart = Stopwatch.GetTimestamp();
    }

    public void Frame(DesktopGame game, float seconds)
    {
        EngineHost.Frame(seconds);
        if (errors.Count > 0)
        {
            Finish(game, "an error was logged: " + errors[0]);
            return;
        }

        try
        {
            Advance(game);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Finish(game, $"{e.GetType().Name}: {e.Message}");
        }
    }

    private static string SamplerPlaythroughScene => "Sampler";

    private static void Say(string line)
    {
        Console.Out.WriteLine("check-input: " + line);
        Console.Out.Flush();
    }

    private static SceneObject? Live(string name, Func<SceneObject, bool>? also = null)
    {
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var o in scene.AllObjects())
            {
                if (o.Name == name && o.ActiveInHierarchy && !o.IsDestroying && Player.Visible(o) && (also is null || also(o)))
                    return o;
            }
        }

        return null;
    }

    /// <summary>The centre of an object in window pixels from the top left.</summary>
    private static string Point(SceneObject o)
    {
        var c = Canvas.ScreenRect(o.RectTransform).Center;
        return string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(c.X)} {(int)MathF.Round(Screen.Height - c.Y)}");
    }

    private static bool ShowsText(string text)
    {
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var o in scene.AllObjects())
            {
                if (o.ActiveInHierarchy && o.GetComponent<Text>() is { } t && t.Content.Contains(text, StringComparison.Ordinal))
                    return true;
            }
        }

        return false;
    }

    private void Advance(DesktopGame game)
    {
        var waited = Stopwatch.GetElapsedTime(stepStart).TotalSeconds;
        switch (step)
        {
            case 0 when Live("主要按钮") is { } button:
                Say("click 主要按钮 " + Point(button));
                Next();
                break;
            case 1 when ShowsText("你按了主要按钮"):
                Say("seen 你按了主要按钮");
                Next();
                break;
            case 2 when Live("控件", o => o.GetComponent<Toggle>() is not null) is { } tab:
                Say("click 控件 " + Point(tab));
                Next();
                break;
            case 3 when Live("控件页") is { } page:
                var r = Canvas.ScreenRect(page.RectTransform);
                var x = (int)(r.X + 12);
                var from = (int)(Screen.Height - (r.Y + (r.Height * 0.25f)));
                var to = (int)(Screen.Height - (r.Y + (r.Height * 0.75f)));
                Say(string.Create(CultureInfo.InvariantCulture, $"drag {x} {from} {x} {to}"));
                Next();
                break;
            case 4 when Live("名字") is { } f && f.GetComponentInParent<ScrollRect>() is { IsDragging: false, Velocity.Y: > -1 and < 1, Content.AnchoredPosition.Y: > 100 }:
                field = f;
                Say("click 名字 " + Point(f));
                Next();
                break;
            case 5 when field?.GetComponent<InputField>() is { IsFocused: true }:
                Say("type " + Typed);
                Next();
                break;
            case 6:
                var input = field!.GetComponent<InputField>()!;
                if (input.Text == Typed && ShowsText("你好，" + Typed))
                {
                    Say(askedForText ? "typed through the window's text event path" : "typed through the keyboard");
                    Finish(game, null);
                    return;
                }

                if (input.Text.Length > 0 && input.Text != Typed && !Typed.StartsWith(input.Text, StringComparison.Ordinal))
                {
                    Finish(game, $"the field holds \"{input.Text}\", not \"{Typed}\"");
                    return;
                }

                if (!askedForText && waited > TextSeconds && input.Text.Length == 0)
                {
                    askedForText = true;
                    Say("no-text");
                }

                while (askedForText && commands.TryDequeue(out var command))
                {
                    if (command.StartsWith("text ", StringComparison.Ordinal))
                        InputQueue.Push(new InputEvent(InputEventKind.Text, Text: command[5..]));
                }

                break;
        }

        if (step < 7 && waited > StepSeconds)
            Finish(game, $"step {step} saw no effect within {StepSeconds} s");
    }

    private void Next()
    {
        step++;
        stepStart = Stopwatch.GetTimestamp();
    }

    private void Finish(DesktopGame game, string? failure)
    {
        step = 7;
        Say(failure is null ? "passed" : "FAILED: " + failure);
        game.ExitCode = failure is null ? 0 : 1;
        Log.MessageReceived -= OnLog;
        game.Exit();
    }

    private void ReadCommands()
    {
        while (Console.In.ReadLine() is { } line)
            commands.Enqueue(line.Trim());
    }

    private void OnLog(string text, string stack, LogLevel level)
    {
        if (level is LogLevel.Error or LogLevel.Exception)
            errors.Add(text);
    }
}
