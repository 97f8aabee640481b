using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Visoralumen.Desktop;
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tour.Window;

/// <summary>
/// Runs playthroughs in the real window on the stepped clock: every window frame advances the
/// engine by exactly 1/60 s, however long it took, so nothing waits for real time. Between
/// playthroughs it resets the engine and prepares it again, as the headless runner does. Any
/// error or exception logged meanwhile fails the run. In benchmark mode it times every frame (only
/// the stretches a playthrough marks, when it marks any, and never the two frames of a scene switch),
/// then a few hundred frames that draw only one full-window tiled picture, the floor. A bench pass
/// (the scene switches) runs on the real clock in the app as it starts, without the playthroughs' setup.
/// </summary>
public sealed class WindowRunner : IFrameDriver, IPlayerHost
{
    private const int FloorWarmup = 60;
    private const int FloorFrames = 400;

    private readonly RunnerOptions options;
    private readonly Queue<IPlaythrough> pending;
    private readonly List<string> errors = [];
    private readonly List<string> failed = [];
    private readonly List<(string Scene, FrameStats Stats, double LoadMs)> measured = [];
    private readonly FrameStats floor = new(FloorFrames);
    private readonly SwitchPass? switchPass;
    private const int UndrawnFrames = 3;

    // How often a run with the raster in front turns on the switches of newly shown scenes.
    private const int RasterCheckFrames = 20;

    private IPlaythrough? current;
    private Task? task;
    private FrameStats? stats;
    private int frames;
    private int passed;
    private long lastStart;
    private long lastAllocated;
    private FrameStats? recordInto;
    private string? picturePath;
    private long pictureAfterFrame;
    private TaskCompletionSource? pictureDone;
    private FloorPass? floorPass;
    private int floorFrame;
    private bool markedOnly;
    private bool marked;
    private int switchFrames;

    public WindowRunner(RunnerOptions options, IEnumerable<IPlaythrough> playthroughs)
    {
        this.options = options;
        pending = new Queue<IPlaythrough>(playthroughs);
        switchPass = pending.OfType<SwitchPass>().FirstOrDefault();
    }

    public void Start(DesktopGame game)
    {
        Log.MessageReceived += OnLog;
        TourRasterChoice.Name = options.RasterName;
        TourRasterChoice.Front = options.RasterFront;
        Directory.CreateDirectory(options.OutFolder);
        Console.WriteLine($"{(options.Bench ? "bench" : "tour")}: {pending.Count} playthrough(s) at {Screen.Width} x {Screen.Height}, pictures in {options.OutFolder}");
    }

    public void Frame(DesktopGame game, float seconds)
    {
        // The time and allocation since the last frame began belong to that frame.
        var now = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        // What the playthrough spent polling is its own, not the game's.
        var (harnessMs, harnessBytes) = HarnessMeter.Take();
        // The frame that loaded a scene and the new scene's first drawn frame belong to the switch,
        // which is timed on its own, from the request to that first frame.
        if (recordInto is not null && lastStart != 0 && switchFrames == 0)
            recordInto.Add(Stopwatch.GetElapsedTime(lastStart, now).TotalMilliseconds - harnessMs, allocated - lastAllocated - harnessBytes);
        recordInto = null;
        if (switchFrames > 0)
            switchFrames--;

        try
        {
            Step(game, seconds);
        }
        catch (Exception e)
        {
            Fail($"{current?.Scene ?? "runner"}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            FinishCurrent();
        }

        lastStart = now;
        lastAllocated = allocated;
    }

    public Task TakePicture(string scene, string step)
    {
        if (options.Bench)
            return Task.CompletedTask;
        TourRasterChoice.Apply();
        picturePath = Path.Combine(options.OutFolder, $"{scene}-{step}.png");
        pictureAfterFrame = Engine.Timing.Time.FrameCount;
        pictureDone = new TaskCompletionSource();
        return pictureDone.Task;
    }

    public void Measuring(bool on)
    {
        if (on && !markedOnly)
        {
            // The frames before the first marked stretch were the way there.
            markedOnly = true;
            stats?.Clear();
        }

        marked = on;
    }

    private void Step(DesktopGame game, float seconds)
    {
        if (current is null && floorPass is null)
        {
            if (pending.TryDequeue(out var next))
            {
                Begin(game, next);
                return;
            }

            if (options.Bench)
            {
                BeginFloor(game);
                return;
            }

            Finish(game);
            return;
        }

        if (floorPass is not null)
        {
            StepFloor(game);
            return;
        }

        // The tour only needs the frames it pictures drawn: between them it runs a few frames
        // without drawing, which takes most of a frame's time in a virtual display. The benchmark
        // draws every frame.
        for (var i = 0; !options.Bench && i < UndrawnFrames && picturePath is null && !task!.IsCompleted; i++)
        {
            RunUndrawn();
            frames++;
        }

        recordInto = !markedOnly || marked ? stats : null;
        EngineHost.Frame(current is IBenchPass ? seconds : EngineHost.FrameSeconds);
        frames++;
        if (frames % RasterCheckFrames < UndrawnFrames + 1)
            TourRasterChoice.Apply();
        SavePictureIfDue();
        if (task!.IsCompleted)
        {
            if (task.Exception is { } ex)
                Fail($"{current!.Scene}: {ex.InnerException?.GetType().Name}: {ex.InnerException?.Message}\n{ex.InnerException?.StackTrace}");
            FinishCurrent();
        }
        else if (frames >= HeadlessRunner.DefaultMaxFrames)
        {
            Fail($"{current!.Scene}: the playthrough did not finish within {HeadlessRunner.DefaultMaxFrames} frames.");
            FinishCurrent();
        }
    }

    private static void RunUndrawn()
    {
        var renderer = Graphics.Renderer;
        Graphics.Renderer = null;
        try
        {
            EngineHost.Frame(EngineHost.FrameSeconds);
        }
        finally
        {
            Graphics.Renderer = renderer;
        }
    }

    private void Begin(DesktopGame game, IPlaythrough playthrough)
    {
        current = playthrough;
        errors.Clear();
        frames = 0;
        markedOnly = marked = false;
        EngineHost.Reset();
        Engine.Timing.Rand.Seed(1);

        // A playthrough that turned the window to landscape leaves it so; the next starts afresh.
        game.Resize(options.Width, options.Height);
        game.AttachEngine();
        SceneManager.SceneLoaded += _ => switchFrames = 2;
        var pass = playthrough is IBenchPass;
        if (!pass)
        {
            TourSetup.Prepare();
            TourRasterChoice.Prepare();
        }

        stats = pass ? null : new FrameStats(HeadlessRunner.DefaultMaxFrames + 8);
        var load = Stopwatch.GetTimestamp();
        if (!playthrough.OpensItsScene)
            SceneManager.Load(playthrough.Scene);
        EngineHost.Frame(EngineHost.FrameSeconds);
        var loadMs = Stopwatch.GetElapsedTime(load).TotalMilliseconds;
        if (options.Bench && stats is not null)
            measured.Add((playthrough.Scene, stats, loadMs));
        task = playthrough.Run(new Player(playthrough.Scene, this));
    }

    private void FinishCurrent()
    {
        if (current is null)
            return;
        if (pictureDone is not null)
        {
            pictureDone.TrySetCanceled();
            pictureDone = null;
            picturePath = null;
        }

        if (errors.Count == 0)
        {
            passed++;
            Console.WriteLine($"  {current.Scene}: passed in {frames} frames");
        }
        else
        {
            failed.Add(current.Scene);
            Console.WriteLine($"  {current.Scene}: FAILED");
            foreach (var e in errors)
                Console.WriteLine("    " + e.Replace("\n", "\n    ", StringComparison.Ordinal));
        }

        current = null;
        task = null;
    }

    private void SavePictureIfDue()
    {
        if (picturePath is null || Engine.Timing.Time.FrameCount <= pictureAfterFrame)
            return;
        var path = picturePath;
        var done = pictureDone;
        picturePath = null;
        pictureDone = null;
        if (!Services.Capture.SavePng(path))
        {
            done?.TrySetException(new InvalidOperationException($"No frame to save as {path}."));
            return;
        }

        // The playthrough goes on at the start of the next frame, where a headless run would
        // resume it too; resuming it between frames would make its next wait a frame short.
        FrameDelay.NextFrame().ContinueWith(_ => done?.TrySetResult(), TaskContinuationOptions.ExecuteSynchronously);
    }

    private void BeginFloor(DesktopGame game)
    {
        EngineHost.Reset();
        game.AttachEngine();
        SceneManager.Open(new Scene("Floor"));
        floorPass = new FloorPass();
        Graphics.Register(floorPass);
        floorFrame = 0;
    }

    private void StepFloor(DesktopGame game)
    {
        if (floorFrame >= FloorWarmup)
            recordInto = floor;
        EngineHost.Frame(EngineHost.FrameSeconds);
        floorFrame++;
        if (floorFrame > FloorWarmup + FloorFrames)
        {
            Graphics.Unregister(floorPass!);
            floorPass!.Dispose();
            floorPass = null;
            WriteBench();
            Finish(game);
        }
    }

    private void WriteBench()
    {
        var records = measured.Select(m => new BenchRecord(m.Scene, Round(m.Stats.MedianMs), Round(m.Stats.P99Ms), Round(floor.MedianMs), m.Stats.MedianBytes, Round(m.LoadMs))).ToList();
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine();
        Console.WriteLine(string.Format(inv, "{0,-24} {1,10} {2,10} {3,10} {4,8} {5,14} {6,10}", "scene", "median ms", "p99 ms", "floor ms", "x floor", "bytes/frame", "load ms"));
        foreach (var r in records)
        {
            var ratio = r.FloorMs > 0 ? r.MedianMs / r.FloorMs : 0;
            Console.WriteLine(string.Format(inv, "{0,-24} {1,10:0.000} {2,10:0.000} {3,10:0.000} {4,8:0.00} {5,14} {6,10:0.0}", r.Scene, r.MedianMs, r.P99Ms, r.FloorMs, ratio, r.BytesPerFrame, r.LoadMs));
        }

        Console.WriteLine(string.Format(inv, "floor: {0} frames of one tiled full-window quad, {1} bytes/frame", floor.Count, floor.MedianBytes));
        var (switches, memory) = SwitchFigures();
        var path = Path.Combine(options.OutFolder, "bench.json");
        File.WriteAllText(path, JsonSerializer.Serialize(new BenchReport(records, switches, memory), new JsonSerializerOptions { WriteIndented = true }));
        Console.WriteLine($"bench: wrote {path}");
    }

    /// <summary>Prints and returns the cached switches' times and the memory over the switches, when they ran and passed.</summary>
    private (List<SwitchRecord> Switches, MemoryRecord? Memory) SwitchFigures()
    {
        if (switchPass is null || failed.Contains(switchPass.Scene))
            return ([], null);
        var inv = CultureInfo.InvariantCulture;
        var records = new List<SwitchRecord>();
        Console.WriteLine();
        Console.WriteLine(string.Format(inv, "{0,-24} {1,8} {2,10} {3,10}", "switch to (cached)", "count", "median ms", "max ms"));
        foreach (var (scene, times) in switchPass.SwitchMs)
        {
            var values = times.ToArray();
            var r = new SwitchRecord(scene, values.Length, Round(FrameStats.Percentile(values, values.Length, 0.5)), Round(values.Max()));
            records.Add(r);
            Console.WriteLine(string.Format(inv, "{0,-24} {1,8} {2,10:0.0} {3,10:0.0}", r.Scene, r.Count, r.MedianMs, r.MaxMs));
        }

        var rounds = switchPass.Rounds;
        if (rounds.Count == 0)
            return (records, null);
        static double Mb(long bytes) => Math.Round(bytes / (1024.0 * 1024.0), 1);
        var workingSet = rounds.Select(r => Mb(r.WorkingSet)).ToList();
        var heap = rounds.Select(r => Mb(r.Heap)).ToList();
        var memory = new MemoryRecord(SwitchPass.Switches, Mb(switchPass.PeakWorkingSet), workingSet, heap,
            Math.Round(workingSet[^1] - workingSet[0], 1), Math.Round(heap[^1] - heap[0], 1));
        Console.WriteLine(string.Format(inv, "memory over {0} switches in {1} rounds: peak working set {2:0.0} MB; growth after round one: working set {3:+0.0;-0.0;0} MB, managed heap {4:+0.0;-0.0;0} MB",
            memory.Switches, rounds.Count, memory.PeakWorkingSetMb, memory.WorkingSetGrowthMb, memory.HeapGrowthMb));
        Console.WriteLine("  working set by round (MB): " + string.Join(" ", workingSet.Select(v => v.ToString("0.0", inv))));
        Console.WriteLine("  managed heap by round (MB): " + string.Join(" ", heap.Select(v => v.ToString("0.0", inv))));
        Console.WriteLine("  committed by the collector by round (MB): " + string.Join(" ", rounds.Select(r => Mb(r.Committed).ToString("0.0", inv))));
        Console.WriteLine("  pictures on the GPU by round: " + string.Join(" ", rounds.Select(r => r.GpuTextures.ToString(inv))));
        Console.WriteLine("  their pixels by round (MB): " + string.Join(" ", rounds.Select(r => Mb(r.GpuBytes).ToString("0.0", inv))));
        return (records, memory);
    }

    private void Finish(DesktopGame game)
    {
        var mode = options.Bench ? "bench" : "tour";
        Console.WriteLine($"{mode}: {passed} passed, {failed.Count} failed");
        game.ExitCode = failed.Count == 0 ? 0 : 1;
        Log.MessageReceived -= OnLog;
        game.Exit();
    }

    private void Fail(string message)
    {
        errors.Add(message);
    }

    private void OnLog(string text, string stack, LogLevel level)
    {
        if (level is LogLevel.Error or LogLevel.Exception && current?.Expects(text) != true)
            errors.Add(stack.Length > 0 ? $"{text}\n{stack}" : text);
    }

    private static double Round(double v) => Math.Round(v, 3);
}
