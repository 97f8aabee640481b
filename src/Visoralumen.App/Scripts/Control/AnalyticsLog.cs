using System.Text.Json;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Platform;

namespace Visoralumen.App.Scripts.Control;

/// <summary>
/// The analytics layer: events are appended as JSON lines to "analytics.log" in the data folder. The app
/// key only names the app and is never written. Pre-initialising does nothing visible; an event before
/// the full initialisation is refused.
/// </summary>
public static class AnalyticsLog
{
    public const string FileName = "analytics.log";

    private static readonly object Gate = new();

    static AnalyticsLog() => EngineHost.OnReset(static () => IsInitialized = false);

    public static bool IsInitialized { get; private set; }

    public static string FilePath => Path.Combine(Services.DataFolder, FileName);

    public static void PreInit(string appKey) => Check(appKey);

    public static void Init(string appKey)
    {
        Check(appKey);
        IsInitialized = true;
    }

    /// <summary>Appends one event with its fields; throws before <see cref="Init"/>.</summary>
    public static void Track(string eventName, IReadOnlyDictionary<string, string> fields)
    {
        if (!IsInitialized)
            throw new InvalidOperationException("analytics not initialised");
        var line = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["event"] = eventName,
            ["time"] = DateTimeOffset.Now.ToString("O"),
            ["fields"] = fields,
        });
        lock (Gate)
            File.AppendAllText(FilePath, LogRedaction.Redact(line) + "\n");
    }

    /// <summary>An empty key keeps the events on this machine only; a set key must be 16 lower-case hexadecimal digits.</summary>
    private static void Check(string appKey)
    {
        if (appKey.Length == 0)
            return;
        if (appKey.Length != 16 || !appKey.All(static c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f'))
            throw new ArgumentException("the app key is not 16 lower-case hexadecimal digits");
    }
}
