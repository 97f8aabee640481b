/*
 * Drives the video loader through real decoding by placing files in its cache folder and stepping
 * the engine until an expected state is reached. Cache puts a fixture where the loader looks for a
 * given URL, MakeLoader wires the loader to an image, a player and four child objects, and
 * PumpUntil runs frames while a test waits. Both tests end by checking that no decoder process is
 * left under the test process.
 */
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Common;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;
using Visoralumen.Engine.Video;
using Visoralumen.Tests.Engine.Video;

namespace Visoralumen.Tests.App.Scripts.Model.Common;

/// <summary>The video loader over real ffmpeg: cached files play, broken cached files are dropped, remote failures delete nothing.</summary>
public sealed class LoadVideoUrlTests : EngineTest
{
    /// <summary>
    /// The addresses use port 9 of the loopback address, where these tests start no server, so a
    /// video can play only if its file was cached first.
    /// </summary>
    private const string GoodUrl = "https://127.0.0.1:9/videos/good.mp4";
    private const string CutUrl = "https://127.0.0.1:9/videos/cut.mp4";
    private const string UnreachableUrl = "https://127.0.0.1:9/videos/elsewhere.mp4";

    /// <summary>
    /// xUnit builds a new instance for each test, so the static game state and data paths are reset
    /// before each one.
    /// </summary>
    public LoadVideoUrlTests()
    {
        GameStatic.Reset();
        PathStatic.PersistentDataPath.Reset();
    }

    [Fact]
    public void ACachedVideoPlaysAtOnceWithItsButtonsAndChangingFrames()
    {
        var cached = Cache(GoodUrl, VideoFixtures.Clip);
        var loader = MakeLoader(out var raw);

        loader.VideoLoading("clip", GoodUrl);
        Assert.True(loader.VideoLoad!.Active);
        Assert.False(raw.Enabled);
        PumpUntil(() => loader.VideoPlayer!.IsPlaying);

        Assert.True(loader.IsCachedSource);
        Assert.Equal(cached, loader.VideoPlayer!.FilePath);
        Assert.False(loader.VideoLoad.Active);
        Assert.False(loader.VideoPlay!.Active);
        Assert.True(loader.VideoPause!.Active);
        Assert.True(raw.Enabled);
        // One sampled pixel is enough to show progress: it must differ from this value before the
        // time limit, which proves that later frames reach the texture.
        var first = raw.Texture!.Pixels[0];
        PumpUntil(() => raw.Texture!.Pixels[0] != first);

        // The scene-wide switch pauses every playing video and starts it again.
        OtherTool.VideoPlayerVolume(true);
        Assert.False(loader.VideoPlayer.IsPlaying);
        OtherTool.VideoPlayerVolume(false);
        Assert.True(loader.VideoPlayer.IsPlaying);

        loader.ButtonVideoPause();
        Assert.False(loader.VideoPlayer.IsPlaying);
        Assert.True(loader.VideoPlay.Active);
        loader.VideoRelease();
        Assert.Null(raw.Texture);
        Assert.False(loader.VideoPlayer.IsPrepared);
        Assert.Empty(DecoderProcesses.LeftUnder(Environment.ProcessId));
    }

    [Fact]
    public void ACutCachedVideoFailsAndIsDeletedButARemoteFailureDeletesNothing()
    {
        var cut = Cache(CutUrl, VideoFixtures.Cut);
        var good = Cache(GoodUrl, VideoFixtures.Clip);
        var loader = MakeLoader(out _);

        loader.VideoLoading("cut", CutUrl);
        PumpUntil(() => loader.LastError.Length > 0);
        Assert.Contains("不完整", loader.LastError);
        Assert.True(loader.VideoFail!.Active);
        Assert.False(loader.VideoLoad!.Active);
        Assert.False(File.Exists(cut));

        // A cached video that played, then a remote one that cannot be reached: the cached file stays.
        loader.VideoLoading("good", GoodUrl);
        PumpUntil(() => loader.VideoPlayer!.IsPlaying);
        loader.VideoLoading("elsewhere", UnreachableUrl);
        // Checked before any frame is stepped, so the choice between cache and network must be
        // made within the VideoLoading call itself.
        Assert.False(loader.IsCachedSource);
        PumpUntil(() => loader.LastError.Length > 0);
        Assert.True(loader.VideoFail.Active);
        Assert.True(File.Exists(good));
        Assert.Empty(DecoderProcesses.LeftUnder(Environment.ProcessId));
    }

    private static string Cache(string url, string file)
    {
        // The path comes from the same URL-to-file mapping that the loader uses; with any other
        // path the loader would miss the file and go to the network.
        var path = OtherTool.CachePath(url, DownloadFileType.VIDEOFILE);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Copy(file, path, overwrite: true);
        return path;
    }

    private static LoadVideoUrl MakeLoader(out RawImage raw)
    {
        var o = new SceneObject("Video", rect: true);
        raw = o.AddComponent<RawImage>();
        var loader = o.AddComponent<LoadVideoUrl>();
        loader.VideoPlayer = o.AddComponent<VideoPlayer>();
        loader.IsPlaying = true;
        loader.VideoLoad = o.AddChild("Load", rect: true);
        loader.VideoFail = o.AddChild("Fail", rect: true);
        loader.VideoPlay = o.AddChild("Play", rect: true);
        loader.VideoPause = o.AddChild("Pause", rect: true);
        return loader;
    }

    /// <summary>
    /// Tests the condition before the first step, so a state already reached costs no frame. The
    /// short sleep leaves processor time for the decoder process, and the time limit turns a hang
    /// into a failure.
    /// </summary>
    private static void PumpUntil(Func<bool> done, int seconds = 15)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > until)
                throw new TimeoutException($"waited {seconds} s");
            EngineHost.Step();
            Thread.Sleep(1);
        }
    }
}
