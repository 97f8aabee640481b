using System.Diagnostics;
using System.Runtime;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Controller;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Control;
using Visoralumen.App.Scripts.Model.Request;
using Visoralumen.App.Settings;
using Visoralumen.Content.Scenes.Startup;
using Visoralumen.Desktop;
using Visoralumen.Desktop.Rendering;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Tour.Shell;

namespace Visoralumen.Tour.Window;

/// <summary>
/// The benchmark's scene switches, in the app as a parent starts it: the content built beside the runner, the
/// local server in this process, an empty data folder, the first scene and a login. Then it goes round from
/// home to each of <see cref="Games"/> and back, <see cref="Switches"/> switches in all, each asked of the app's
/// own scene launcher. The first round downloads every package; each later switch comes out of the cache and is
/// timed from the request to the end of the first frame drawn with the new scene in place. After every round
/// it collects the garbage, lets two frames free the collected pictures' GPU copies, and notes the process's
/// working set and managed heap.
/// </summary>
public sealed class SwitchPass : IBenchPass
{
    public const string Name = "Switches";
    public const int Switches = 100;
    public const string HomeScene = "HomePage";
    private const string Phone = "13900007777";
    private const int DwellFrames = 30;
    private const double SwitchSeconds = 60;

    /// <summary>A 2D game, a 3D game, a vision check, the largest pictures, and a game full of moving pieces.</summary>
    public static readonly string[] Games = ["CutFruit", "JumpJump", "VisionTest", "Jigsaw", "PlaneWars"];

    private readonly StringWriter terminalText = new();

    public string Scene => Name;

    public bool OpensItsScene => true;

    /// <summary>The cached switches' times in milliseconds, by the scene switched to.</summary>
    public Dictionary<string, List<double>> SwitchMs { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// After each round, collected: the working set, the managed heap, the memory the collector holds committed
    /// (in bytes), and the pictures held on the GPU.
    /// </summary>
    public List<(long WorkingSet, long Heap, long Committed, int GpuTextures, long GpuBytes)> Rounds { get; } = [];

    /// <summary>The largest working set seen right after any switch, before collecting.</summary>
    public long PeakWorkingSet { get; private set; }

    public async Task Run(Player player)
    {
        var data = Directory.CreateTempSubdirectory("visoralumen-bench-data-").FullName;
        var terminal = TextWriter.Synchronized(terminalText);
        var start = Task.Run(() => AppLaunch.StartAsync(new AppSettings { DataFolder = data }, terminal));
        await player.Until(() => start.IsCompleted, "the content build and the local server", 600);
        var launch = start.Result;
        try
        {
            GameStatic.Reset();
            launch.Prepare();
            SceneManager.Load(StartupScene.SceneName);
            await player.Until(() => SceneManager.ActiveScene?.Name == "LoginRegister" && HotUpdateCtr.Instance?.Package?.IsLoadingShown == false, "the login scene", 120);
            await player.Sees("温馨提示");
            await player.Press("同意");
            await player.Seconds(0.4f);
            await ShellStage.LogIn(player, Phone, phone => ShellStage.LastCodeIn(Printed(terminal), phone), keepQuestionnaire: false);
            await player.Until(() => HomePageCtr.Instance is { Manager: not null }, "the home record");

            var switches = 0;
            for (var round = 0; switches < Switches; round++)
            {
                foreach (var game in Games)
                {
                    await SwitchTo(player, game, round > 0);
                    await SwitchTo(player, HomeScene, round > 0);
                    switches += 2;
                    if (switches >= Switches)
                        break;
                }

                Rounds.Add(await Collected(player));
            }
        }
        finally
        {
            await Task.Run(() => launch.DisposeAsync().AsTask());
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    /// <summary>What the server printed so far; the synchronised writer locks itself while it writes.</summary>
    private string Printed(TextWriter terminal)
    {
        lock (terminal)
            return terminalText.ToString();
    }

    private static async Task<(long WorkingSet, long Heap, long Committed, int GpuTextures, long GpuBytes)> Collected(Player player)
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // The renderer lets go of the GPU copies of collected pictures on its next frame, and the window
        // library deletes them when that frame is presented.
        await player.Frames(2);
        var gpu = Graphics.Renderer as GpuRenderer;
        return (WorkingSet(), GC.GetTotalMemory(false), GC.GetGCMemoryInfo().TotalCommittedBytes, gpu?.TextureCount ?? 0, gpu?.TextureBytes ?? 0);
    }

    private static long WorkingSet()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }

    private async Task SwitchTo(Player player, string scene, bool cached)
    {
        var launcher = AssetPackageRequest.Instance ?? throw new PlaythroughException($"{Name}: there is no scene launcher.");
        var started = Stopwatch.GetTimestamp();
        var done = launcher.SwitchAsync(scene, null);
        while (!done.IsCompleted || SceneManager.ActiveScene?.Name != scene)
        {
            if (done.IsFaulted)
                throw new PlaythroughException($"{Name}: the switch to {scene} failed: {done.Exception?.InnerException?.Message}");
            if (done.IsCompleted && !done.Result)
                throw new PlaythroughException($"{Name}: the launcher did not load {scene}.");
            if (Stopwatch.GetElapsedTime(started).TotalSeconds > SwitchSeconds)
                throw new PlaythroughException($"{Name}: the switch to {scene} did not end within {SwitchSeconds} s.");
            await player.Frames(1);
        }

        // The frame that draws the new scene, and its presentation.
        await player.Frames(1);
        await FrameDelay.NextFrame();
        var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (cached)
        {
            if (!SwitchMs.TryGetValue(scene, out var times))
                SwitchMs[scene] = times = [];
            times.Add(ms);
        }

        PeakWorkingSet = Math.Max(PeakWorkingSet, WorkingSet());
        await player.Frames(DwellFrames);
    }
}
