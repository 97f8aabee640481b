/*
 * Stands between one scene switch's package update and the launcher, passing on messages, progress
 * and versions only while its id is the launcher's latest.
 */
using Visoralumen.App.Scripts.Tool;

namespace Visoralumen.App.Scripts.Model.Request;

/// <summary>The reports of one scene switch's update, shown only while no later switch has started.</summary>
internal sealed class PackageSwitch : IUpdater
{
    private readonly AssetPackageRequest launcher;
    /// <summary>
    /// Fixed per switch: once a second switch raises the launcher's counter to 2, reports carrying
    /// id 1 are dropped.
    /// </summary>
    private readonly int id;

    public PackageSwitch(AssetPackageRequest launcher, int id)
    {
        this.launcher = launcher;
        this.id = id;
    }

    public void OnMessage(string text)
    {
        if (launcher.IsLatest(id))
            launcher.OnMessage(text);
    }

    public void OnProgress(float value)
    {
        if (launcher.IsLatest(id))
            launcher.OnProgress(value);
    }

    public void OnVersion(string version)
    {
        if (launcher.IsLatest(id))
            launcher.OnVersion(version);
    }

    /// <summary>
    /// Not filtered by id, so an overtaken switch's error still reaches the log.
    /// </summary>
    public void OnUpdateFinish(bool result, string? error) => launcher.OnUpdateFinish(result, error);
}
