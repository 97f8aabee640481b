using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.App.HotUpdateResources.TrainGames.CutFruit.Scripts;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Data;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.UI;

namespace Visoralumen.Desktop;

/// <summary>
/// Lets a script outside the window drive the app as a person would: with VISORALUMEN_PROBE=1 it
/// reads one question a line from standard input and answers on standard output, each answer a line
/// starting "probe: ". Window positions are in the window's pixels from its top-left corner, as
/// pointer tools use them. Questions:
/// <c>where NAME</c> (centre of the visible control labelled or named so, or "none"),
/// <c>fruit</c> (a whole fruit in the air, or "none"),
/// <c>state</c> (loaded scenes, home tab on, fruit game score, best fruit score, chosen raster),
/// <c>rasteritem</c> (the first raster other than the default in the chooser's page: position and name),
/// <c>finish</c> (ends a running fruit game now with its score, as its clock running out would).
/// Life cycle: attached after each engine reset; the reading thread starts once per process and
/// the questions are answered on the main thread in the engine's update.
/// </summary>
public sealed class ProbeReporter : IEngineSystem
{
    public const string Setting = "VISORALUMEN_PROBE";

    private static readonly ConcurrentQueue<string> Questions = new();
    private static Thread? reader;

    public static void AttachIfAsked()
    {
        if (Environment.GetEnvironmentVariable(Setting) != "1")
            return;
        if (reader is null)
        {
            reader = new Thread(Read) { IsBackground = true, Name = "probe" };
            reader.Start();
        }

        EngineLoop.AddSystem(new ProbeReporter());
    }

    public void Update()
    {
        while (Questions.TryDequeue(out var line))
        {
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            var word = space < 0 ? line : line[..space];
            var rest = space < 0 ? string.Empty : line[(space + 1)..];
            var answer = word switch
            {
                "where" => "where " + rest + " " + Where(rest),
                "fruit" => "fruit " + Fruit(),
                "state" => "state " + State(),
                "rasteritem" => "rasteritem " + RasterItem(),
                "finish" => "finish " + Finish(),
                _ => "unknown " + line,
            };
            Console.Out.WriteLine("probe: " + answer);
            Console.Out.Flush();
        }
    }

    private static void Read()
    {
        while (Console.In.ReadLine() is { } line)
        {
            if (line.Length > 0)
                Questions.Enqueue(line.Trim());
        }
    }

    private static string Where(string name)
    {
        foreach (var o in LiveObjects())
        {
            if (Labelled(o, name) && Visible(o, out var centre))
                return WindowPoint(centre);
        }

        return "none";
    }

    /// <summary>A control (button, toggle, field) named or labelled so.</summary>
    private static bool Labelled(SceneObject o, string name)
    {
        var control = o.GetComponent<Selectable>();
        if (control is null || !control.IsInteractable())
            return false;
        if (o.Name == name)
            return true;
        foreach (var t in o.GetComponentsInChildren<Text>())
        {
            if (t.IsActiveAndEnabled && t.Content == name)
                return true;
        }

        return false;
    }

    private static string Fruit()
    {
        var camera = Camera.Main;
        if (camera is null)
            return "none";
        string best = "none";
        var highest = float.MinValue;
        foreach (var o in LiveObjects())
        {
            if (o.GetComponent<CutFruitObjectKill>() is not { IsKilled: false })
                continue;
            var p = camera.WorldToScreenPoint(o.Transform.Position);
            if (p.X < 40 || p.X > Screen.Width - 40 || p.Y < Screen.Height * 0.2f || p.Y > Screen.Height - 40 || p.Y <= highest)
                continue;
            highest = p.Y;
            best = WindowPoint(new Vector2(p.X, p.Y));
        }

        return best;
    }

    private static string RasterItem()
    {
        foreach (var o in LiveObjects())
        {
            // The default raster shows without a choice, so it would prove nothing was kept.
            if (o.GetComponent<HomeRasterItem>() is { Raster: { } raster } && raster.RasterCNName != RasterReceiveData.DefaultCNName && Visible(o, out var centre))
                return WindowPoint(centre) + " " + raster.RasterCNName;
        }

        return "none";
    }

    private static string Finish()
    {
        foreach (var o in LiveObjects())
        {
            if (o.GetComponent<CutFruitUIManager>() is { IsPlaying: true } game)
            {
                game.GameOver();
                return "done";
            }
        }

        return "none";
    }

    private static string State()
    {
        var scenes = new List<string>();
        foreach (var s in SceneManager.LoadedScenes)
            scenes.Add(s.Name);
        var tab = "none";
        foreach (var o in LiveObjects())
        {
            if (o.GetComponent<HomeBottomType>() is not { } bottom)
                continue;
            tab = bottom.ToggleHome is { IsOn: true } ? "home"
                : bottom.ToggleTrain is { IsOn: true } ? "train"
                : bottom.ToggleRaster is { IsOn: true } ? "raster"
                : bottom.ToggleUser is { IsOn: true } ? "user" : "none";
        }

        var score = -1;
        foreach (var o in LiveObjects())
        {
            if (o.GetComponent<CutFruitUIManager>() is { } game)
                score = game.Score;
        }

        var best = Preferences.GetInt(CutFruitUIManager.BestKey, -1);
        return string.Create(CultureInfo.InvariantCulture, $"scenes={string.Join(',', scenes)} tab={tab} score={score} best={best} raster={GameStatic.RasterCNName}");
    }

    private static string WindowPoint(Vector2 screen) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(screen.X)} {(int)MathF.Round(Screen.Height - screen.Y)}");

    /// <summary>The bounds of the rectangle's corners, in screen pixels (an overlay canvas draws in pixels).</summary>
    private static (float X, float Y, float XMax, float YMax) ScreenRect(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in c)
        {
            x0 = MathF.Min(x0, p.X);
            y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X);
            y1 = MathF.Max(y1, p.Y);
        }

        return (x0, y0, x1, y1);
    }

    private static IEnumerable<SceneObject> LiveObjects()
    {
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var o in scene.AllObjects())
            {
                if (o.ActiveInHierarchy && !o.IsDestroying)
                    yield return o;
            }
        }
    }

    /// <summary>Not faded out, and at least partly inside the window and every clipping view above it; the centre is of the part showing.</summary>
    private static bool Visible(SceneObject o, out Vector2 centre)
    {
        centre = default;
        if (o.Transform is not RectTransform rt || o.GetComponentInParent<Canvas>() is null)
            return false;
        var r = ScreenRect(rt);
        float left = MathF.Max(r.X, 0), bottom = MathF.Max(r.Y, 0);
        float right = MathF.Min(r.XMax, Screen.Width), top = MathF.Min(r.YMax, Screen.Height);
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.Owner.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= 0.01f })
                return false;
            if (t != o.Transform && t.Owner.GetComponent<RectMask2D>() is { Enabled: true } && t is RectTransform clip)
            {
                var c = ScreenRect(clip);
                left = MathF.Max(left, c.X);
                bottom = MathF.Max(bottom, c.Y);
                right = MathF.Min(right, c.XMax);
                top = MathF.Min(top, c.YMax);
            }
        }

        centre = new Vector2((left + right) / 2, (bottom + top) / 2);
        return right - left > 0.5f && top - bottom > 0.5f;
    }
}
