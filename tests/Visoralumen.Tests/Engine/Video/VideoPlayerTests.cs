/*
 * Plays short generated videos through VideoPlayer and checks its state, picture, sound, errors
 * and decoder processes. MakePlayer wires the player's callbacks to the counters and the error
 * list, and PumpUntil runs frames through Pump until a condition on them holds or time runs out.
 * Pump pulls sound from the mixer before stepping the engine, so video time moves only while a
 * test pumps. Decoder settings are static, so the constructor and Dispose set and restore them
 * around each test.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Visoralumen.Engine;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;
using Visoralumen.Engine.Video;
using Visoralumen.Tests.Engine.Packages;
using Visoralumen.Tests.Server;

namespace Visoralumen.Tests.Engine.Video;

/// <summary>
/// Real videos through real ffmpeg. The test plays the sound device: each frame it pulls a
/// frame's worth of samples from the mixer, so the video's clock runs on what was heard.
/// </summary>
public sealed class VideoPlayerTests : EngineTest
{
    /// <summary>
    /// The sample frames heard in one sixtieth of a second; a rate of 48,000 would give 800. The
    /// buffer holds that many for each channel.
    /// </summary>
    private const int DeviceFrames = AudioMixer.SampleRate / 60;
    private readonly float[] device = new float[DeviceFrames * AudioMixer.Channels];
    private readonly List<string> errors = [];
    private int prepared;
    private int finished;
    private int decodersMade;

    public VideoPlayerTests()
    {
        // Wraps the decoder factory to count creations, which lets tests tell a source refused up
        // front from one that failed while decoding.
        VideoDecoders.Create = () =>
        {
            decodersMade++;
            return new FfmpegDecoder();
        };
    }

    /// <summary>The loudest sample of the last device pull.</summary>
    private float Loudness { get; set; }

    /// <summary>
    /// These settings outlive the test instance, so a path or root left changed here would carry
    /// over into later tests.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        VideoDecoders.Create = static () => new FfmpegDecoder();
        VideoDecoders.FfmpegPath = "ffmpeg";
        VideoDecoders.FfprobePath = "ffprobe";
        VideoDecoders.TrustedRootsPath = null;
    }

    [Fact]
    public void PreparesPlaysPausesFinishesLoopsAndStopsInStepWithItsSound()
    {
        var (player, image) = MakePlayer();
        player.FilePath = VideoFixtures.Clip;

        player.Prepare();
        PumpUntil(() => prepared == 1);
        Assert.True(player.IsPrepared);
        Assert.False(player.IsPlaying);
        Assert.Equal(64, player.Width);
        Assert.Equal(48, player.Height);
        Assert.InRange(player.Length, 0.95, 1.05);
        Assert.Same(player.TargetTexture, image.Texture);
        // Red rises by 10 per frame, so up to 6 leaves room for lossy encoding but still rules out
        // the second frame.
        Assert.InRange(Red(player), 0, 6); // the first frame is shown at once

        // Prepared but not playing: the clock stands still and no sound is taken.
        Pump(20);
        Assert.Equal(0, player.Time);
        Assert.Equal(0, Loudness);

        player.Play();
        var reds = new HashSet<int>();
        double? greenAt = null, loudAt = null;
        void Watch()
        {
            // Steps of 5 are finer than the 10 levels between frames, so each new frame lands in a
            // new bucket. By 0.3 s about eight frames have been due, of which five must be seen.
            reds.Add(Red(player) / 5);
            if (greenAt is null && Green(player) > 128)
                greenAt = player.Time;
            if (loudAt is null && Loudness > 0.2f)
                loudAt = player.Time;
        }

        PumpUntil(() => player.Time > 0.3, Watch);
        Assert.True(reds.Count >= 5, $"the picture changed {reds.Count} times");

        player.Pause();
        var pausedAt = player.Time;
        var version = player.TargetTexture!.Version;
        // Thirty pumps with 3 ms sleeps last at least 90 ms, over two frame times of 40 ms, so a
        // picture that kept running would show a new version.
        Pump(30, sleep: 3);
        Assert.Equal(pausedAt, player.Time);
        Assert.Equal(version, player.TargetTexture.Version);
        Assert.False(player.IsPlaying);

        player.Play();
        // Watch goes on after the pause because the green picture and the tone start at 0.52 s,
        // later than the pause near 0.3 s.
        PumpUntil(() => finished == 1, Watch);
        Assert.False(player.IsPlaying);
        Assert.InRange(player.Time, 0.95, 1.05);
        Assert.NotNull(greenAt);
        Assert.NotNull(loudAt);
        Assert.InRange(loudAt!.Value, VideoFixtures.GreenTime - 0.1, VideoFixtures.GreenTime + 0.1);
        Assert.InRange(greenAt!.Value - loudAt.Value, -0.1, 0.1);
        Assert.Empty(errors);

        // Looping: playing again after the end starts over, and the clock wraps past each end.
        player.Loop = true;
        player.Play();
        var wrapped = false;
        var last = 0.0;
        PumpUntil(() => finished == 3, () =>
        {
            // Only a drop of over half a second counts as a wrap, such as 0.98 to 0.02. Starting
            // from zero keeps the restart itself from counting.
            wrapped |= player.Time < last - 0.5;
            last = player.Time;
        });
        Assert.True(wrapped);
        // A looping player reports each end through Finished and goes on playing, unlike the
        // single run above.
        Assert.True(player.IsPlaying);
        Assert.Empty(errors);
        // Shows that decoder programs exist before Stop, so finding none afterwards means that
        // Stop ended them.
        Assert.NotEmpty(DecoderProcesses.ChildrenOf(Environment.ProcessId));

        player.Stop();
        Assert.False(player.IsPrepared);
        Assert.Equal(0, player.Time);
        Assert.Null(player.TargetTexture);
        Assert.Null(image.Texture);
        Assert.Empty(DecoderProcesses.LeftUnder(Environment.ProcessId));
    }

    public static TheoryData<string, string, string, bool> Refused => new()
    {
        // case, file path, url, whether a decoder may be started before the error
        { "missing file", "/nonexistent/video.mp4", "", false },
        { "file address as url", "", "file:///etc/passwd", false },
        { "plain http", "", "http://127.0.0.1:9/video.mp4", false },
        { "other scheme", "", "ftp://127.0.0.1/video.mp4", false },
        { "cut file", "CUT", "", true },
        { "no ffmpeg", "CLIP", "", true },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void BadSourcesEndInTheErrorState(string name, string file, string url, bool decodes)
    {
        if (name == "no ffmpeg")
        {
            VideoDecoders.FfmpegPath = "/nonexistent/ffmpeg";
            VideoDecoders.FfprobePath = "/nonexistent/ffprobe";
        }

        var (player, _) = MakePlayer();
        // The table holds the marks CUT and CLIP instead of paths, because reading a fixture path
        // encodes the videos.
        player.FilePath = file switch
        {
            "CUT" => VideoFixtures.Cut,
            "CLIP" => VideoFixtures.Clip,
            _ => file,
        };
        player.Url = url;
        player.Play();
        PumpUntil(() => errors.Count > 0, seconds: 20);

        Assert.Single(errors);
        Assert.False(string.IsNullOrWhiteSpace(errors[0]));
        Assert.False(player.IsPrepared);
        Assert.False(player.IsPlaying);
        Assert.Null(player.TargetTexture);
        Assert.Equal(decodes ? 1 : 0, decodersMade);
        if (name == "no ffmpeg")
            Assert.Contains("ffmpeg", errors[0]);
        if (name == "cut file")
            Assert.Contains("不完整", errors[0]);
        // Matches the three address cases by their names; a renamed case would silently lose this
        // check.
        if (name.Contains("url") || name.Contains("http") || name.Contains("scheme"))
            Assert.Contains("https", errors[0]);
        Assert.Equal(0, finished);
        Assert.Empty(DecoderProcesses.LeftUnder(Environment.ProcessId));
    }

    [Fact]
    public void StreamsOverHttpsOnlyFromAServerWhoseCertificateIsTrusted()
    {
        var server = PackageServer.Run(() => TestServer.StartAsync());
        var otherPem = Path.Combine(DataFolder, "other.pem");
        try
        {
            Directory.CreateDirectory(Path.Combine(server.ContentFolder, "videos"));
            File.Copy(VideoFixtures.Clip, Path.Combine(server.ContentFolder, "videos", "clip.mp4"));
            var url = server.Handle.ContentRoot + "/videos/clip.mp4";
            WriteOtherCertificate(otherPem);

            // Trusted: the server's own certificate as one more root.
            VideoDecoders.TrustedRootsPath = server.Handle.CertificatePemPath;
            var (player, _) = MakePlayer();
            player.Url = url;
            player.Play();
            var reds = new HashSet<int>();
            PumpUntil(() => finished == 1, () =>
            {
                // Red reads the target texture without a null check, so it waits until the player
                // is prepared.
                if (player.IsPrepared)
                    reds.Add(Red(player) / 5);
            });
            Assert.Empty(errors);
            Assert.True(reds.Count >= 5);
            player.Stop();

            // A different certificate trusted, or none beside the system's roots: refused.
            foreach (var roots in new[] { otherPem, null })
            {
                // Cleared so that errors[0] belongs to this pass. The same player is used again,
                // so prepared must stay at 1 from the trusted run.
                errors.Clear();
                VideoDecoders.TrustedRootsPath = roots;
                player.Play();
                PumpUntil(() => errors.Count > 0);
                Assert.Contains("证书", errors[0]);
                Assert.False(player.IsPrepared);
                Assert.Equal(1, prepared);
            }
        }
        finally
        {
            PackageServer.Run(() => server.DisposeAsync().AsTask());
        }
    }

    [Fact]
    public void EmptySourcesPrepareNothingAndRaiseNoError()
    {
        var (player, _) = MakePlayer();
        player.Prepare();
        Pump(5);
        Assert.Empty(errors);
        Assert.Equal(0, decodersMade);
        Assert.False(player.IsPreparing);
    }

    [Fact]
    public void TheContentEncoderWritesAnMp3TheEngineCanRead()
    {
        var clip = AudioClip.Load(VideoFixtures.Tone);
        Assert.InRange(clip.Length, 0.95, 1.1);
        var samples = clip.Samples;
        var loudest = 0f;
        // The tone starts at 0.52 of the clip, so its second half is searched, up to nine tenths.
        // The tone's peak is 0.6, and the range allows for lossy encoding.
        for (var i = samples.Length / 2; i < samples.Length * 9 / 10; i++)
            loudest = Math.Max(loudest, Math.Abs(samples[i]));
        Assert.InRange(loudest, 0.4f, 0.8f);
    }

    /// <summary>
    /// The callbacks add to fields shared by the whole test, so a second player would mix its
    /// counts with the first.
    /// </summary>
    private (VideoPlayer Player, RawImage Image) MakePlayer()
    {
        var o = new SceneObject("Video", rect: true);
        var image = o.AddComponent<RawImage>();
        var player = o.AddComponent<VideoPlayer>();
        player.Target = image;
        player.Prepared.Add(() => prepared++);
        player.Finished.Add(() => finished++);
        player.ErrorReceived.Add(errors.Add);
        return (player, image);
    }

    /// <summary>
    /// The condition is tested before the first frame, and each runs after every frame, so it also
    /// sees the frame that meets the condition. A timeout reports the errors collected so far.
    /// </summary>
    private void PumpUntil(Func<bool> done, Action? each = null, int seconds = 15)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > until)
                throw new TimeoutException($"waited {seconds} s; errors: {string.Join(" | ", errors)}");
            Pump(1);
            each?.Invoke();
        }
    }

    /// <summary>
    /// Sound is pulled first so that the engine step sees the clock already moved on. The real
    /// sleep gives the decoder programs time to deliver.
    /// </summary>
    private void Pump(int frames, int sleep = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            AudioMixer.Fill(device);
            var loud = 0f;
            foreach (var s in device)
                loud = Math.Max(loud, Math.Abs(s));
            Loudness = loud;
            EngineHost.Step();
            Thread.Sleep(sleep);
        }
    }

    /// <summary>
    /// Self-signed for the loopback address and localhost and valid now, so a refusal comes from
    /// the missing trust and not from a wrong name or date.
    /// </summary>
    private static void WriteOtherCertificate(string path)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Someone else", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        using var cert = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(30));
        File.WriteAllText(path, cert.ExportCertificatePem());
    }

    /// <summary>
    /// Reads the centre pixel, x 32 and y 24, at four bytes a pixel: (24 * 64 + 32) * 4 = 6272 is
    /// red, and the next byte is green.
    /// </summary>
    private static int Red(VideoPlayer p) => p.TargetTexture!.Pixels[(((24 * 64) + 32) * 4) + 0];

    private static int Green(VideoPlayer p) => p.TargetTexture!.Pixels[(((24 * 64) + 32) * 4) + 1];
}
