using System.Text;
using Visoralumen.App.Kit;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Control;
using Visoralumen.App.Scripts.Model.Data;
using Visoralumen.App.Scripts.Model.Manager;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.Scripts.View.HotUpdate;

/// <summary>
/// The status-bar tip (every toast of the app), the on-screen log and the error hook that sends runtime
/// errors to the log service. Life cycle: <see cref="InitWarmTipSet"/> (called once by the start-up
/// controller) shows the on-screen log only when <see cref="IsLogText"/> is set and subscribes the hook to
/// the engine's log; the hook is removed when the component goes.
/// </summary>
public sealed class HotUpdateWarmTip : Component
{
    public const int LogLineLength = 120;
    public const int LogLines = 50;
    public const float LogSeconds = 15f;

    /// <summary>Prefix of the upload's own request name; its failures count as one text for the whole run.</summary>
    public const string UploadName = "上传阿里错误日志\n";

    /// <summary>The status-bar tip: a kit toast (shown 1.8 s; a tip while shown only replaces the text).</summary>
    public Toast? StatusBar;

    public bool IsLogText;

    public Text? TextLogToScreen;

    private bool subscribed;

    public Text? TextStatusBar => StatusBar?.Label;

    public void StatusBarTip(string text) => StatusBar?.Show(text);

    public void InitWarmTipSet()
    {
        if (TextLogToScreen is not null)
            TextLogToScreen.Owner.Active = IsLogText;
        if (!subscribed)
        {
            Log.MessageReceived += LogMessageReceived;
            subscribed = true;
        }
    }

    /// <summary>The error hook: after consent, each distinct error or exception text goes once to the log service.</summary>
    public void LogMessageReceived(string message, string stackTrace, LogLevel type)
    {
        if (!MainThread.IsCurrent)
        {
            // Log lines can come from worker threads; the panels and registers live on the main thread.
            MainThread.Context.Post(_ => LogMessageReceived(message, stackTrace, type), null);
            return;
        }

        if (!this.Alive() || !GameStatic.IsMyUserStatement || type is not (LogLevel.Error or LogLevel.Exception))
            return;
        message = LogRedaction.Redact(message);
        stackTrace = LogRedaction.Redact(stackTrace);
        if (IsLogText)
            RuntimeLog(string.Format("{0}日志:\n{1}跟踪:\n{2}", type, message, stackTrace));

        // A failing upload logs an error of its own; whatever its wording, it counts as one text, so a dead log
        // service costs one extra attempt and never a chain of them.
        var key = message.Contains(UploadName, StringComparison.Ordinal) ? UploadName : message;
        var register = RuntimeLogManager.GetInstance();
        if (register.IsHaveLogData(key))
            return;
        register.AddLogData(key);
        var port = HotUpdatePort.Instance;
        if (port.Alive())
            port!.GetRuntimeInfo(RecordAddress(message, stackTrace));
    }

    /// <summary>The error record's address: the log service's track address and five escaped pairs.</summary>
    public static string RecordAddress(string message, string stackTrace)
    {
        var sb = new StringBuilder(HttpsConfig.FormRuntimeLog);
        sb.Append("Phone=").Append(Escape(GameStatic.User_phone));
        sb.Append("&SceneName=").Append(Escape(UtilityTool.ScenesUtility.GetActiveScene));
        sb.Append("&Message=").Append(Escape(message));
        sb.Append("&StackTrace=").Append(Escape(stackTrace));
        sb.Append("&VersionOS=").Append(Escape(LogRedaction.Redact(VersionOSManager.GetInstance().VersionStart)));
        return sb.ToString();
    }

    /// <summary>Shows the text's last 50 lines, long lines cut at 120 characters, and clears the log 15 s later.</summary>
    public void RuntimeLog(string text)
    {
        if (TextLogToScreen is null)
            return;
        TextLogToScreen.Content = string.Join("\n", LogScreenLines(text));
        Invoke(ClearLog, LogSeconds, unscaled: true);
    }

    public static List<string> LogScreenLines(string text)
    {
        var lines = new List<string>();
        foreach (var line in text.Split('\n'))
        {
            if (line.Length <= LogLineLength)
            {
                lines.Add(line);
                continue;
            }

            for (var i = 0; i < line.Length; i += LogLineLength)
                lines.Add(line.Substring(i, Math.Min(LogLineLength, line.Length - i)));
        }

        if (lines.Count > LogLines)
            lines.RemoveRange(0, lines.Count - LogLines);
        return lines;
    }

    protected override void OnDestroy()
    {
        if (subscribed)
            Log.MessageReceived -= LogMessageReceived;
        subscribed = false;
    }

    private void ClearLog()
    {
        if (TextLogToScreen.Alive())
            TextLogToScreen!.Content = string.Empty;
    }

    private static string Escape(string value) => System.Net.WebUtility.UrlEncode(value ?? string.Empty);
}
