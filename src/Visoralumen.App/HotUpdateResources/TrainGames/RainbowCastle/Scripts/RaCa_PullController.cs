using System.Numerics;
using Visoralumen.Engine;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.RainbowCastle.Scripts;

/// <summary>
/// The runner's pool of parked objects, by type name. A parked object waits inactive below the
/// board; taking one activates it again. The scene component clears the pool when it goes.
/// </summary>
#pragma warning disable CA1002, CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public static class RaCa_PullController
{
    public static readonly Dictionary<string, List<SceneObject>> pull = [];
    public static readonly List<SceneObject> registry = [];
    public static readonly Vector3 deadPosition = new(0, -10, 0);
    public static readonly Vector3 deadRotation = new(90, 0, 0);
    public static List<SceneObject>? tempSceneObjectList;
    public static SceneObject? tempSceneObject;

    static RaCa_PullController() => EngineHost.OnReset(ClearData);

    /// <summary>The last parked object of the type, activated; null when none is parked.</summary>
    public static SceneObject? GetObject(string type)
    {
        if (!pull.TryGetValue(type, out tempSceneObjectList) || tempSceneObjectList.Count == 0)
            return null;
        tempSceneObject = tempSceneObjectList[^1];
        tempSceneObjectList.RemoveAt(tempSceneObjectList.Count - 1);
        registry.Remove(tempSceneObject);
        tempSceneObject.Active = true;
        return tempSceneObject;
    }

    /// <summary>Parks the object under the type; an object already parked is refused with a warning.</summary>
    public static void AddObject(string type, SceneObject obj)
    {
        if (registry.Contains(obj))
        {
            Log.Warning("Pull already has '" + obj.Name + "' inside");
            return;
        }

        registry.Add(obj);
        obj.Transform.Position = deadPosition;
        obj.Transform.Rotation = MathX.Euler(deadRotation.X, deadRotation.Y, deadRotation.Z);
        obj.Active = false;
        if (!pull.TryGetValue(type, out tempSceneObjectList))
        {
            tempSceneObjectList = [];
            pull[type] = tempSceneObjectList;
        }

        if (!tempSceneObjectList.Contains(obj))
            tempSceneObjectList.Add(obj);
    }

    public static void ClearData()
    {
        registry.Clear();
        pull.Clear();
        tempSceneObjectList = null;
        tempSceneObject = null;
    }
}
