using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;

namespace Visoralumen.Tests.Steady;

/// <summary>
/// A picture, a sound or a text asked of a server that accepts the connection and then says nothing ends in
/// the request's failure once the server has been quiet for the idle time, so a loading look gives way to
/// its failure look and retry button instead of turning for ever. The idle time is shortened here.
/// </summary>
public sealed class QuietServerTests : EngineTest
{
    private readonly TimeSpan idle = CacheDownload.IdleTimeout;

    [Fact]
    public void AFetchFromAServerThatSaysNothingFails()
    {
        using var quiet = new TcpListener(IPAddress.Loopback, 0);
        quiet.Start();
        var root = "https://127.0.0.1:" + ((IPEndPoint)quiet.LocalEndpoint).Port + "/content/";
        CacheDownload.IdleTimeout = TimeSpan.FromMilliseconds(300);

        var ended = new List<string>();
        var fetches = new (string Kind, Func<HttpFromConfig, Task> Fetch)[]
        {
            ("picture", WebRequestTask.GetTexture),
            ("text", WebRequestTask.GetText),
            ("plain get", WebRequestTask.Get),
        };
        foreach (var (kind, fetch) in fetches)
        {
            var record = new HttpFromConfig(kind, root + kind + ".bin", _ => ended.Add(kind + " succeeded"), _ => ended.Add(kind + " failed")) { IsPopup = false };
            _ = fetch(record);
        }

        var clock = Stopwatch.StartNew();
        while (ended.Count < fetches.Length)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(15), "still waiting on a quiet server: " + string.Join(", ", ended));
            EngineHost.Step();
            Thread.Sleep(1);
        }

        Assert.Equal(["picture failed", "plain get failed", "text failed"], ended.Order());
    }

    public override void Dispose()
    {
        CacheDownload.IdleTimeout = idle;
        base.Dispose();
    }
}
