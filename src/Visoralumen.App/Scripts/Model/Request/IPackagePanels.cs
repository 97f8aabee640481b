namespace Visoralumen.App.Scripts.Model.Request;

/// <summary>
/// The loading panel and the update-error dialog as the scene launcher and the package tool use them. The
/// start-up controller implements it and registers itself in <see cref="PackagePanels.Panels"/>.
/// </summary>
public interface IPackagePanels
{
    /// <summary>False once the controller's object is gone.</summary>
    bool IsAvailable { get; }

    /// <summary>Shows the loading panel with an empty tip, no course name or version, and progress 0.</summary>
    void OpenLoadSceneAsync();

    void CloseLoadSceneAsync();

    /// <summary>A non-empty message becomes the tip, a non-empty "name,version" the texts, a progress other than 0 the bar.</summary>
    void SetVersionProgressInfo(string message, string version, float progress);

    /// <summary>Shows the update-error dialog with the title followed by the content.</summary>
    void PackageLogError(string title, string content);
}
