/*
 * Starts this test program a second time as a holder, kills it, and checks that its decoder
 * programs end too. The two processes talk through environment variables one way and a file of
 * process ids the other way. KillingTheAppKillsItsDecoderPrograms is the outer side;
 * HoldsAPausedDecoder is the inner side and skips itself unless the variable naming the file is
 * set. The inner side must write the ids only once the expected number of programs runs, since the
 * outer side checks that exact number.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Visoralumen.Engine.Video;

namespace Visoralumen.Tests.Engine.Video;

/// <summary>
/// A process that holds a decoder is killed outright; its decoder programs must go with it, both
/// when they are blocked writing to it (a paused video) and when they wait on the network (a
/// server that accepts and never answers, kept open by this process). The holding process is this
/// test program again, running only the holding test.
/// </summary>
public sealed class OrphanTests
{
    private const string HoldVariable = "VISORALUMEN_VIDEO_HOLD";
    private const string SourceVariable = "VISORALUMEN_VIDEO_SOURCE";
    private const string CountVariable = "VISORALUMEN_VIDEO_PROGRAMS";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillingTheAppKillsItsDecoderPrograms(bool stalledServer)
    {
        // Port 0 lets the system pick a free port, which the source address below reads back.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var held = new List<Socket>();
        // Accepted sockets are kept in the list so they stay open and silent; a closed connection
        // would let the decoder fail instead of wait.
        _ = Task.Run(async () =>
        {
            while (true)
                held.Add(await silent.AcceptSocketAsync());
        }, TestContext.Current.CancellationToken);
        var source = stalledServer ? $"https://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/video.mp4" : VideoFixtures.Clip;
        var expected = stalledServer ? 1 : 2; // looking into the video; or picture and sound

        var idsFile = Path.Combine(Path.GetTempPath(), "visoralumen-hold-" + Guid.NewGuid().ToString("N"));
        var assembly = typeof(OrphanTests).Assembly.Location;
        // Dropping the extension gives the native launcher beside the assembly. If there is none,
        // the assembly is run through dotnet and becomes its first argument.
        var apphost = Path.ChangeExtension(assembly, null);
        var info = new ProcessStartInfo(File.Exists(apphost) ? apphost : "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (!File.Exists(apphost))
            info.ArgumentList.Add(assembly);
        info.ArgumentList.Add("-method");
        info.ArgumentList.Add(typeof(OrphanTests).FullName + "." + nameof(HoldsAPausedDecoder));
        info.Environment[HoldVariable] = idsFile;
        info.Environment[SourceVariable] = source;
        info.Environment[CountVariable] = expected.ToString(CultureInfo.InvariantCulture);

        using var holder = Process.Start(info)!;
        // Both redirected pipes are drained, since a holder that filled one would block on its
        // next write.
        _ = holder.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        _ = holder.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        int[] ids = [];
        try
        {
            var until = DateTime.UtcNow.AddSeconds(60);
            while (ids.Length == 0)
            {
                Assert.True(DateTime.UtcNow < until, "the holding process did not start its decoder");
                Assert.False(holder.HasExited, "the holding process ended early");
                Thread.Sleep(50);
                // The closing newline marks a complete write. Without that check "12,34" could be
                // read as "12,3" and give a wrong id.
                if (File.Exists(idsFile) && File.ReadAllText(idsFile) is { Length: > 0 } text && text.EndsWith('\n'))
                    ids = [.. text.Trim().Split(',').Select(int.Parse)];
            }

            Assert.Equal(expected, ids.Length);
            Assert.All(ids, id => Assert.True(DecoderProcesses.IsAlive(id)));
            // Confirms that the reported ids are direct children of the holder, so the later check
            // watches the right processes.
            Assert.Equal(ids.Order(), DecoderProcesses.ChildrenOf(holder.Id).Order());

            holder.Kill(); // SIGKILL: no exit handler of the holder runs
            holder.WaitForExit(TimeSpan.FromSeconds(10));

            var gone = DateTime.UtcNow.AddSeconds(5);
            // The system needs a moment to end the programs, so they get up to five seconds before
            // the assertion.
            while (ids.Any(DecoderProcesses.IsAlive) && DateTime.UtcNow < gone)
                Thread.Sleep(20);
            Assert.DoesNotContain(ids, DecoderProcesses.IsAlive);
        }
        finally
        {
            if (!holder.HasExited)
                holder.Kill();
            // If an assertion failed, decoder programs may still run; they are ended here so they
            // do not outlive the test.
            foreach (var id in ids)
            {
                if (DecoderProcesses.IsAlive(id))
                    Process.GetProcessById(id).Kill();
            }

            File.Delete(idsFile);
            // Iterates over a copy because the accept loop may still add to the list.
            foreach (var socket in held.ToArray())
                socket.Dispose();
        }
    }

    /// <summary>Runs only inside the holding process: starts a decoder, never takes a frame, and waits to be killed.</summary>
    [Fact]
    public void HoldsAPausedDecoder()
    {
        var idsFile = Environment.GetEnvironmentVariable(HoldVariable);
        Assert.SkipWhen(string.IsNullOrEmpty(idsFile), "runs only when started by the orphan test");
        using var decoder = new FfmpegDecoder { Loop = true };
        var source = Environment.GetEnvironmentVariable(SourceVariable)!;
        var count = int.Parse(Environment.GetEnvironmentVariable(CountVariable)!, CultureInfo.InvariantCulture);
        decoder.Start(source.StartsWith("https:", StringComparison.Ordinal) ? VideoSource.FromUrl(source) : VideoSource.FromFile(source));
        // Shorter than the outer test's 60 seconds, so a decoder that does not start ends the
        // holder first.
        var until = DateTime.UtcNow.AddSeconds(30);
        while (decoder.ProcessIds.Length < count)
        {
            Assert.NotEqual(VideoDecoderState.Failed, decoder.State);
            Assert.True(DateTime.UtcNow < until);
            Thread.Sleep(10);
        }

        File.WriteAllText(idsFile!, string.Join(',', decoder.ProcessIds) + "\n");
        // Keeps the decoder from being disposed while the outer test looks at it, yet lets the
        // holder end by itself if nobody kills it.
        Thread.Sleep(TimeSpan.FromSeconds(60));
    }
}
