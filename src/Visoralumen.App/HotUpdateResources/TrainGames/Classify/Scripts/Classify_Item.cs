using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>Something a gate can take in: it carries the id that decides which gate it belongs to.</summary>
public class Classify_Item : Component
{
    private int itemId;

    public virtual int ItemId
    {
        get => itemId;
        set => itemId = value;
    }
}
