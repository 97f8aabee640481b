/*
 * Parses the command line, starts the server, prints its addresses and waits for a stop signal,
 * returning 0 after a stop and 2 after bad arguments.
 */
using System.Runtime.InteropServices;

namespace Visoralumen.Server;

/// <summary>Runs the local server alone, until Ctrl+C.</summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        LocalServerOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        using var stop = new CancellationTokenSource();
        // Ctrl+C and a plain kill both stop the server cleanly, closing the database.
        void Stop(PosixSignalContext signal)
        {
            // Cancelling the signal's default action keeps the process alive, so Main can unwind
            // and dispose the server.
            signal.Cancel = true;
            stop.Cancel();
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        await using var server = await LocalServer.StartAsync(options, stop.Token);
        Console.WriteLine($"本地服务已启动：{server.ApiRoot}");
        Console.WriteLine($"内容地址：{server.ContentRoot}");
        Console.WriteLine($"证书（PEM）：{server.CertificatePemPath}");
        try
        {
            // Only the stop token ends this endless wait, so cancellation is the normal way out;
            // the server is then disposed as Main returns.
            await Task.Delay(Timeout.Infinite, stop.Token);
        }
        catch (OperationCanceledException)
        {
        }
        return 0;
    }
}
