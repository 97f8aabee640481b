namespace Visoralumen.App.Scripts.Config;

/// <summary>How the asset-package manager finds its packages; the app runs <see cref="HostPlayMode"/>.</summary>
public enum UpdateMode
{
    EditorSimulateMode = 0,
    OfflinePlayMode = 1,
    HostPlayMode = 2,
    WebPlayMode = 3,
}
