namespace Visoralumen.App.Scripts.Tool;

/// <summary>Hears a package update: status texts, progress from 0 to 1, the version, and the end.</summary>
public interface IUpdater
{
    void OnMessage(string text);

    void OnProgress(float value);

    void OnVersion(string version);

    void OnUpdateFinish(bool result, string? error);
}
