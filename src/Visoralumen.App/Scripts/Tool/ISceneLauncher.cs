namespace Visoralumen.App.Scripts.Tool;

/// <summary>The scene launcher as the login manager reaches it: switch to a scene through its package.</summary>
public interface ISceneLauncher
{
    /// <summary>False once the launcher's object is gone.</summary>
    bool IsAvailable { get; }

    void UpdatePackage(string sceneName, Action? action);
}
