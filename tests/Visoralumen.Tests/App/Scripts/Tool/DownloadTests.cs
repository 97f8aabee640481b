using System.Text;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;

namespace Visoralumen.Tests.App.Scripts.Tool;

public sealed class DownloadTests(AppServerFixture fixture) : AppNetTest(fixture), IClassFixture<AppServerFixture>
{
    [Fact]
    public void A_cut_transfer_or_an_error_body_is_never_cached_nor_reported_as_success()
    {
        using var tiny = new TinyHttpsServer(head => head.Contains("/cut", StringComparison.Ordinal)
            ? TinyHttpsServer.Reply(200, new string('x', 500), claimedLength: 1000)
            : TinyHttpsServer.Reply(404, "not here"));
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
        File.Delete(Path.Combine(folder, "agreement.txt"));
        Assert.Equal("success:用户协议", Fetch(r => WebRequestTask.GetText(r), url));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(cached)!));
    }

    [Fact]
    public void An_address_from_a_server_is_never_read_as_a_local_file()
    {
        var secret = Path.Combine(DataFolder, "secret.txt");
        File.WriteAllText(secret, "private");
        Assert.Equal("fail", Fetch(r => WebRequestTask.GetText(r), "file://" + secret));
        Assert.Equal("fail", Fetch(r => WebRequestTask.GetText(r), secret));
    }

    [Theory]
    [InlineData("https://h/a/pic.png?v=2", "pic.png?v=2")]
    [InlineData("https://h/a/", "%00")]
    [InlineData("https://h/a/..", "%2E%2E")]
    [InlineData("https://h/a/.", "%2E")]
    [InlineData("https://h/a/x\\..\\..\\y", "x%5C..%5C..%5Cy")]
    public void Cache_names_never_leave_their_folder(string url, string name) => Assert.Equal(name, OtherTool.CacheFileName(url));

    private string Fetch(Func<HttpFromConfig, Task> fetch, string url)
    {
        var outcome = string.Empty;
        var record = new HttpFromConfig("media", url, r => outcome = "success:" + (r.TextContent.Length > 0 ? r.TextContent : Encoding.UTF8.GetString(r.Byte ?? [])), _ => outcome = "fail");
        Pump(fetch(record));
        Settle(50);
        return outcome;
    }
}
