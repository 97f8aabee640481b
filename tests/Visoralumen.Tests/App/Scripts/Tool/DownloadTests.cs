/*
 * Exercises the awaitable WebRequestTask and the callback-driven HttpClientWeb against local HTTPS
 * servers, looking at both the reported outcome and what lands in the cache folders. Fetch runs
 * one awaitable request and reduces it to a short text that a test can compare. Other tests pump
 * frames until a callback has set a flag or text. The last test needs no request and pins how a
 * URL becomes a cache file name.
 */
using System.Text;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Tests.App.Scripts.Tool;

public sealed class DownloadTests(AppServerFixture fixture) : AppNetTest(fixture), IClassFixture<AppServerFixture>
{
    [Fact]
    public void A_cut_transfer_or_an_error_body_is_never_cached_nor_reported_as_success()
    {
        // The cut reply claims 1000 bytes but carries 500, so the transfer ends early; any other
        // path gets a 404 that still has a body.
        using var tiny = new TinyHttpsServer(head => head.Contains("/cut", StringComparison.Ordinal)
            ? TinyHttpsServer.Reply(200, new string('x', 500), claimedLength: 1000)
            : TinyHttpsServer.Reply(404, "not here"));
        // Without this trust the handshake itself would fail, and the "fail" results below would
        // say nothing about cut or error bodies.
        HttpTrust.SetTrustedRoots(tiny.PemPath);

        foreach (var url in new[] { tiny.Root + "/media/cut.gif", tiny.Root + "/media/missing.gif" })
        {
            var awaitable = Fetch(r => WebRequestTask.GetTextureGif(r), url);
            Assert.Equal("fail", awaitable);

            var record = new HttpFromConfig("音频", url, OtherTool.CachePath(url, DownloadFileType.AUDIOFILE));
            var outcome = string.Empty;
            record.Success = _ => outcome = "success";
            record.Fail = _ => outcome = "fail";
            HttpClientWeb.DownFileDate(record);
            Pump(() => outcome.Length > 0);
            Assert.Equal("fail", outcome);
            Assert.False(File.Exists(record.SavePath));
        }

        // A folder that was never created passes too; the check comes first because GetFiles
        // throws on a missing folder.
        foreach (var folder in new[] { PathStatic.PersistentDataPath.TEXTUREFILE, PathStatic.PersistentDataPath.AUDIOFILE })
            Assert.True(!Directory.Exists(folder) || Directory.GetFiles(folder).Length == 0, folder);
    }

    [Fact]
    public void A_complete_download_is_cached_and_read_back_without_the_network()
    {
        var folder = Path.Combine(Server.ContentFolder, "Visoralumen", "HotUpdateResources", "TextAsset");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "agreement.txt"), "用户协议");
        var url = HttpsConfig.ResourceUrl + HttpsConfig.TextAsset + "agreement.txt";

        Assert.Equal("success:用户协议", Fetch(r => WebRequestTask.GetText(r), url));
        Assert.True(OtherTool.IsFileExists(url, DownloadFileType.TEXTFILE, out var cached));
        // With the source gone from the server, the second success can come only from the cached
        // copy.
        File.Delete(Path.Combine(folder, "agreement.txt"));
        Assert.Equal("success:用户协议", Fetch(r => WebRequestTask.GetText(r), url));
        // A single file means that no partial download or second copy stays beside the cached one.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(cached)!));
    }

    [Fact]
    public void An_address_from_a_server_is_never_read_as_a_local_file()
    {
        // The file does exist, so a client that read local paths would succeed; it is tried both
        // as a file address and as a bare path.
        var secret = Path.Combine(DataFolder, "secret.txt");
        File.WriteAllText(secret, "private");
        Assert.Equal("fail", Fetch(r => WebRequestTask.GetText(r), "file://" + secret));
        Assert.Equal("fail", Fetch(r => WebRequestTask.GetText(r), secret));
    }

    [Fact]
    public void Pictures_and_sounds_are_decoded_off_the_main_thread_while_frames_go_on()
    {
        var folder = Path.Combine(Server.ContentFolder, "Visoralumen", "Decode");
        Directory.CreateDirectory(folder);
        using (var bitmap = new SkiaSharp.SKBitmap(3, 2))
        using (var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(Path.Combine(folder, "tile.png"), png.ToArray());
        // These bytes need not be real sound, because the decoder is replaced below.
        File.WriteAllBytes(Path.Combine(folder, "tone.mp3"), [1, 2, 3]);
        var root = HttpsConfig.ResourceUrl + "Decode/";

        var onMain = new List<bool>();
        var framesDuringDecode = 0;
        var decoding = false;
        var before = WebRequestTask.AudioDecoder;
        // The replacement holds its thread for 400 ms and counts the frames that pass meanwhile.
        // Run on the main thread, it would block the frame loop and the count would stay at 0.
        WebRequestTask.AudioDecoder = bytes =>
        {
            onMain.Add(MainThread.IsCurrent);
            decoding = true;
            var start = Visoralumen.Engine.Timing.Time.FrameCount;
            Thread.Sleep(400);
            framesDuringDecode = (int)(Visoralumen.Engine.Timing.Time.FrameCount - start);
            decoding = false;
            return "clip";
        };
        try
        {
            var clip = new HttpFromConfig("音频", root + "tone.mp3", _ => { }, _ => { });
            Pump(WebRequestTask.GetAudioClip(clip));
            // The single false entry shows that the decoder ran exactly once and not on the main
            // thread.
            Assert.Equal([false], onMain);
            Assert.False(decoding);
            Assert.True(framesDuringDecode > 10, $"only {framesDuringDecode} frames ran while the sound was decoded");
            Assert.Equal("clip", clip.AudioClip);
        }
        finally
        {
            // The decoder is static, so it is put back even when an assertion fails; otherwise
            // later tests would get the slow one.
            WebRequestTask.AudioDecoder = before;
        }

        var awaited = new HttpFromConfig("贴图", root + "tile.png", _ => { }, _ => { });
        Pump(WebRequestTask.GetTexture(awaited));
        Assert.Equal((3, 2), (awaited.Texture2D!.Width, awaited.Texture2D.Height));

        // The added query makes this address differ from the one fetched above, and the save path
        // is given outright so that the file can be checked.
        var callback = new HttpFromConfig("贴图", root + "tile.png?b", Path.Combine(DataFolder, "tile-b.png"));
        var done = false;
        callback.Success = _ => done = true;
        callback.Fail = _ => done = true;
        HttpClientWeb.GetTextureDate(callback);
        Pump(() => done);
        Assert.Equal((3, 2), (callback.Texture2D!.Width, callback.Texture2D.Height));
        Assert.True(File.Exists(callback.SavePath));
    }

    /// <summary>
    /// The name is what follows the last slash, query included. An empty name becomes %00, a name
    /// of only one or two dots has them escaped, and backslashes become %5C, so no result can act
    /// as a path step.
    /// </summary>
    [Theory]
    [InlineData("https://h/a/pic.png?v=2", "pic.png?v=2")]
    [InlineData("https://h/a/", "%00")]
    [InlineData("https://h/a/..", "%2E%2E")]
    [InlineData("https://h/a/.", "%2E")]
    [InlineData("https://h/a/x\\..\\..\\y", "x%5C..%5C..%5Cy")]
    public void Cache_names_never_leave_their_folder(string url, string name) => Assert.Equal(name, OtherTool.CacheFileName(url));

    /// <summary>
    /// Prefers the record's text and falls back to its bytes read as UTF-8. Either callback
    /// overwrites the outcome, so the settling time lets a late second callback show up in the
    /// result; an empty result means that none ran.
    /// </summary>
    private string Fetch(Func<HttpFromConfig, Task> fetch, string url)
    {
        var outcome = string.Empty;
        var record = new HttpFromConfig("media", url, r => outcome = "success:" + (r.TextContent.Length > 0 ? r.TextContent : Encoding.UTF8.GetString(r.Byte ?? [])), _ => outcome = "fail");
        Pump(fetch(record));
        Settle(50);
        return outcome;
    }
}
