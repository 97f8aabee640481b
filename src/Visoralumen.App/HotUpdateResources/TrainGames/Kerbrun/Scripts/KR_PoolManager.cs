/*
 * Saves creating scene objects again and again by reusing inactive ones. Each getter first scans
 * its list for an inactive object of the wanted kind and, if there is none, copies the matching
 * template and adds the copy to that list. Finish platforms skip the lists and are copied on each
 * request. There is no return call: deactivating an object is what gives it back. A getter returns
 * null when no template fits, so callers must check.
 */
using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>
/// Hands out the play scene's reusable objects: bridge heads and segments, platforms by colour and
/// size, coins, and a new finish platform for each level. An object is free while it is inactive;
/// the lists only grow. Every object handed out is inactive; the caller places and activates it.
/// </summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_PoolManager : Component
{
    private static KR_PoolManager? instance;

    public KR_BridgeHeadController? bridgeHeadControllerTemplate;
    public KR_BridgeBodyController? bridgeBodyControllerTemplate;
    public KR_PlatformTemplateConfiguration[] platformTemplateConfigurations = [];
    public KR_ItemController[] itemControllerTemplates = [];
    public List<KR_BridgeHeadController> listBridgeHeadController = [];
    public List<KR_BridgeBodyController> listBridgeBodyController = [];
    public List<KR_PlatformController> listPlatformController = [];
    public List<KR_ItemController> listItemController = [];

    static KR_PoolManager() => EngineHost.OnReset(static () => instance = null);

    public static KR_PoolManager? Instance => instance is not null && instance.Alive() ? instance : null;

    public KR_BridgeHeadController? GetBridgeHeadController()
    {
        foreach (var h in listBridgeHeadController)
        {
            // Nothing marks the object as taken here; until the caller activates it, the next
            // request returns the same one.
            if (!h.Owner.Active)
                return h;
        }

        return Copy(bridgeHeadControllerTemplate, listBridgeHeadController);
    }

    public KR_BridgeBodyController? GetBridgeBodyController()
    {
        foreach (var b in listBridgeBodyController)
        {
            if (!b.Owner.Active)
                return b;
        }

        return Copy(bridgeBodyControllerTemplate, listBridgeBodyController);
    }

    public KR_PlatformController? GetPlatformController(KR_PlatformType type, KR_PlatformSize size)
    {
        foreach (var p in listPlatformController)
        {
            // Colour and size must both match, because a pooled platform keeps the shape of the
            // template it was copied from.
            if (!p.Owner.Active && p.platformType == type && p.platformSize == size)
                return p;
        }

        foreach (var c in platformTemplateConfigurations)
        {
            if (c.platformType != type)
                continue;
            foreach (var t in c.platformControllerTemplates)
            {
                if (t.platformSize == size)
                    return Copy(t, listPlatformController);
            }

            // Only the first entry of the colour is searched; if it lacks the size, the error
            // below is logged.
            break;
        }

        Log.Error($"Kerbrun: no platform template of {type} {size}");
        return null;
    }

    public KR_PlatformController? GetFinishPlatform(KR_PlatformType type)
    {
        foreach (var c in platformTemplateConfigurations)
        {
            // Passing no list keeps the copy out of the pool, so it is not handed out as an
            // ordinary platform.
            if (c.platformType == type)
                return Copy(c.finishPlatformControllerTemplate, null);
        }

        return null;
    }

    public KR_ItemController? GetItemController(KR_ItemType type)
    {
        foreach (var i in listItemController)
        {
            if (!i.Owner.Active && i.itemType == type)
                return i;
        }

        foreach (var t in itemControllerTemplates)
        {
            if (t.itemType == type)
                return Copy(t, listItemController);
        }

        return null;
    }

    protected override void OnCreate()
    {
        // The first live pool keeps the place; a later one does not replace it.
        if (Instance is null)
            instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private static T? Copy<T>(T? template, List<T>? list)
        where T : Component
    {
        // An unset template yields null instead of a failed copy.
        if (template is null)
            return null;
        var copy = Templates.Instantiate(template, null, Vector3.Zero, Quaternion.Identity);
        // Switched off before it is listed, so new and reused objects reach the caller in the same
        // state.
        copy.Owner.Active = false;
        list?.Add(copy);
        return copy;
    }
}
