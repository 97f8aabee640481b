using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>
/// Makes the balls at the drop point. Life cycle: <see cref="Init"/> at every start puts all
/// templates back among those still to come and destroys the balls of the last run; each new
/// colour moves one template, drawn at random, to those in play; <see cref="GetItem"/> hands out
/// an idle ball of a colour, or copies its template as a child of the generator. Balls stay in
/// their colour's pool until the pool is cleared.
/// </summary>
public class Classify_ItemGenerator : Component
{
    /// <summary>How the next colour is chosen; only <see cref="Random"/> has behaviour.</summary>
    public enum SelectionMode
    {
        Random = 0,
        RandomPeriodically = 1,
        Sequence = 2,
        SquenceLoop = 3,
    }

#pragma warning disable SA1307, IDE1006 // the game's established names
    public SelectionMode selectionMode;

    public Classify_ColorItem[] itemsTemplates = [];

    private readonly List<Classify_ColorItem> tempItemsTemplates = [];
    private readonly List<Classify_ColorItem> currentItemsTemplates = [];
    private readonly Dictionary<int, List<Classify_ColorItem>> itemsPool = [];
#pragma warning restore SA1307, IDE1006

    /// <summary>Templates whose colour has not come yet.</summary>
    public IReadOnlyList<Classify_ColorItem> TemplatesLeft => tempItemsTemplates;

    /// <summary>Templates whose colour is in play.</summary>
    public IReadOnlyList<Classify_ColorItem> TemplatesInPlay => currentItemsTemplates;

    /// <summary>Every ball made since the last <see cref="Init"/>, by colour id.</summary>
    public IReadOnlyDictionary<int, List<Classify_ColorItem>> Pool => itemsPool;

    public void Init()
    {
        tempItemsTemplates.Clear();
        foreach (var t in itemsTemplates)
        {
            if (t is not null)
                tempItemsTemplates.Add(t);
        }

        currentItemsTemplates.Clear();
        foreach (var list in itemsPool.Values)
        {
            foreach (var ball in list)
            {
                if (ball.Alive())
                    SceneObject.Destroy(ball.Owner);
            }

            list.Clear();
        }
    }

    /// <summary>A ball of a colour not in play yet (inactive; the caller activates it), or null when every colour is in play.</summary>
    public Classify_ColorItem? AddNewItemType()
    {
        if (selectionMode != SelectionMode.Random || tempItemsTemplates.Count == 0)
            return null;
        var i = Rand.Range(0, tempItemsTemplates.Count);
        var template = tempItemsTemplates[i];
        tempItemsTemplates.RemoveAt(i);
        currentItemsTemplates.Add(template);
        return GetItem(template.ItemId);
    }

    /// <summary>An idle ball of colour <paramref name="id"/> back at the drop point, or a new copy of its template; inactive either way.</summary>
    public virtual Classify_ColorItem? GetItem(int id)
    {
        if (itemsPool.TryGetValue(id, out var list))
        {
            foreach (var ball in list)
            {
                if (ball.Alive() && !ball.Owner.Active)
                {
                    ball.Transform.LocalPosition = default;
                    return ball;
                }
            }
        }

        Classify_ColorItem? template = null;
        foreach (var t in currentItemsTemplates)
        {
            if (t.ItemId == id)
            {
                template = t;
                break;
            }
        }

        if (template is null)
        {
            Log.Warning($"Classify: no template of the current selection has the id {id}");
            return null;
        }

        var copy = Templates.Instantiate(template, Transform, Transform.Position, System.Numerics.Quaternion.Identity);
        copy.Owner.Active = false;
        if (list is null)
        {
            list = [];
            itemsPool[id] = list;
        }

        list.Add(copy);
        return copy;
    }

    /// <summary>Puts every ball back into the pool at once.</summary>
    public void DeactivateAll()
    {
        foreach (var list in itemsPool.Values)
        {
            foreach (var ball in list)
            {
                if (ball.Alive())
                    ball.Owner.Active = false;
            }
        }
    }
}
