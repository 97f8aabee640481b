using System.Collections.Concurrent;
using System.Diagnostics;

namespace Visoralumen.Engine.Video;

/// <summary>
/// Starts the decoder's helper programs so that none of them outlives the app. Every program is
/// started from one long-lived thread: on Linux it is started through <c>setpriv --pdeathsig KILL</c>,
/// and the kernel kills a child when the thread that started it ends, so that thread must live as
/// long as the app. Programs still running when the app exits normally are killed on the way out;
/// when the app is killed outright the kernel sends them the death signal, and a program that
/// writes to a pipe nobody reads any more ends on its own as well.
/// </summary>
public static class ChildProcesses
{
    private static readonly BlockingCollection<(ProcessStartInfo Info, TaskCompletionSource<Process> Done)> Requests = [];
    private static readonly HashSet<Process> Live = [];
    private static readonly Lazy<string?> DeathSignalLauncher = new(FindLauncher);
    private static Thread? thread;

    /// <summary>Starts a program with the arguments given one by one (never through a shell).</summary>
    public static Process Start(string program, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        if (DeathSignalLauncher.Value is { } launcher)
        {
            info.FileName = launcher;
            info.ArgumentList.Add("--pdeathsig");
            info.ArgumentList.Add("KILL");
            info.ArgumentList.Add("--");
            info.ArgumentList.Add(ResolveProgram(program));
        }
        else
        {
            info.FileName = program;
        }

        foreach (var a in arguments)
            info.ArgumentList.Add(a);

        EnsureThread();
        var done = new TaskCompletionSource<Process>(TaskCreationOptions.RunContinuationsAsynchronously);
        Requests.Add((info, done));
        var process = done.Task.GetAwaiter().GetResult();
        lock (Live)
            Live.Add(process);
        return process;
    }

    /// <summary>
    /// Kills a program (if it still runs) and forgets it. The kill is sent at once; waiting for the
    /// program to end and freeing its handles runs aside, so that a frame closing a video does not
    /// wait for the decoder to go.
    /// </summary>
    public static void Kill(Process? process)
    {
        if (process is null)
            return;
        Signal(process);
        _ = Task.Run(() => Reap(process));
    }

    private static void Signal(Process process)
    {
        lock (Live)
            Live.Remove(process);
        try
        {
            if (!process.HasExited)
                process.Kill();
        }
        catch (InvalidOperationException)
        {
            // Never started or already gone.
        }
        catch (System.ComponentModel.Win32Exception)
        {
        }
    }

    private static void Reap(Process process)
    {
        try
        {
            process.WaitForExit(2000);
        }
        catch (InvalidOperationException)
        {
        }
        catch (System.ComponentModel.Win32Exception)
        {
        }

        process.Dispose();
    }

    /// <summary>The program's full path, looked up on PATH; the launcher would not say clearly that it is missing.</summary>
    public static string ResolveProgram(string program)
    {
        if (program.Contains('/') || program.Contains('\\'))
        {
            if (!File.Exists(program))
                throw new FileNotFoundException("program not found", program);
            return program;
        }

        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            if (dir.Length == 0)
                continue;
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate))
                return candidate;
        }

        throw new FileNotFoundException("program not found", program);
    }

    private static string? FindLauncher()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            return ResolveProgram("setpriv");
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    private static void EnsureThread()
    {
        lock (Requests)
        {
            if (thread is not null)
                return;
            thread = new Thread(Run) { IsBackground = true, Name = "decoder launcher" };
            thread.Start();
            AppDomain.CurrentDomain.ProcessExit += (_, _) => KillAll();
        }
    }

    private static void Run()
    {
        foreach (var (info, done) in Requests.GetConsumingEnumerable())
        {
            try
            {
                var p = Process.Start(info) ?? throw new InvalidOperationException("the program did not start");
                done.SetResult(p);
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        }
    }

    private static void KillAll()
    {
        Process[] all;
        lock (Live)
            all = [.. Live];
        // On the way out the wait stays on this thread, so that the programs are gone when the app is.
        foreach (var p in all)
        {
            Signal(p);
            Reap(p);
        }
    }
}
