using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;

/// <summary>
/// Holds the thirteen kind screen components, which sit on its object, and stops or disables
/// them. Life cycle: when created it finds them on its object.
/// </summary>
public sealed class BrainGamesInterfacePlaceholderManager : Component
{
    private readonly Dictionary<string, BrainGamesInterfacePlaceholder> byName = new(StringComparer.Ordinal);

    public BrainGamesInterfacePlaceholder? For(string kind)
    {
        if (byName.Count == 0)
            Collect();
        return byName.GetValueOrDefault(kind);
    }

    public void PlaceholderStopWork(string namePlaceholder)
    {
        if (For(namePlaceholder) is { } p)
            p.StopWork();
        else
            Log.Error("PlaceholderStopWork: incorrect value namePlaceholder");
    }

    public void DisableAllPlaceholders()
    {
        if (byName.Count == 0)
            Collect();
        foreach (var p in byName.Values)
            p.Enabled = false;
    }

    protected override void OnCreate() => Collect();

    private void Collect()
    {
        byName.Clear();
        foreach (var p in Owner.GetComponents<BrainGamesInterfacePlaceholder>())
            byName[p.KindName] = p;
    }
}
