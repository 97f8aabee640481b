using Visoralumen.App.Scripts.Tool;

namespace Visoralumen.App.Scripts.Model.Manager;

/// <summary>The runtime error texts already uploaded in this run, so each distinct text goes once.</summary>
public sealed class RuntimeLogManager : Singleton<RuntimeLogManager>
{
    public readonly List<string> logDataList = [];

    public void AddLogData(string text) => logDataList.Add(text);

    /// <summary>Exact, case-sensitive comparison.</summary>
    public bool IsHaveLogData(string text) => logDataList.Contains(text, StringComparer.Ordinal);

    public void ClearLogData() => logDataList.Clear();
}
