using System.Diagnostics;

namespace Visoralumen.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>
/// The engine's log. Everything goes to the console; listeners (the error uploader, the
/// on-screen log, the tour's error check) hear each line with its stack trace.
/// </summary>
public static class Log
{
    /// <summary>Raised for every line: text, stack trace, level. Listeners run on the calling thread.</summary>
    public static event Action<string, string, LogLevel>? MessageReceived;

    /// <summary>When false, info lines are not written to the console (listeners still hear them).</summary>
    public static bool EchoInfo { get; set; } = true;

    public static TextWriter Output { get; set; } = Console.Error;

    public static void Info(string text) => Write(text, string.Empty, LogLevel.Info);

    public static void Warning(string text) => Write(text, string.Empty, LogLevel.Warning);

    public static void Error(string text) => Write(text, new StackTrace(1, true).ToString(), LogLevel.Error);

    public static void Exception(Exception e, string? context = null)
    {
        var text = context is null ? $"{e.GetType().Name}: {e.Message}" : $"{context}: {e.GetType().Name}: {e.Message}";
        Write(text, e.StackTrace ?? string.Empty, LogLevel.Exception);
    }

    private static void Write(string text, string stack, LogLevel level)
    {
        if (level != LogLevel.Info || EchoInfo)
        {
            var prefix = level switch
            {
                LogLevel.Info => "[log]",
                LogLevel.Warning => "[warning]",
                LogLevel.Error => "[error]",
                _ => "[exception]",
            };
            lock (Output)
            {
                Output.WriteLine($"{prefix} {text}");
                if (level == LogLevel.Exception && stack.Length > 0)
                    Output.WriteLine(stack);
            }
        }

        try
        {
            MessageReceived?.Invoke(text, stack, level);
        }
        catch (Exception e)
        {
            // A listener that throws must not take the log down with it.
            lock (Output)
                Output.WriteLine($"[error] log listener failed: {e.Message}");
        }
    }

    internal static void ResetListeners() => MessageReceived = null;
}
