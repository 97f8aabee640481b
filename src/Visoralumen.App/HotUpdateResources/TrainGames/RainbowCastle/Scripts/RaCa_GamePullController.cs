using System.Globalization;
using Visoralumen.Engine;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.App.HotUpdateResources.TrainGames.RainbowCastle.Scripts;

/// <summary>
/// Hands out the runner's blocks and player figures: a parked one when the pool has it, else a
/// copy of the scene's template, named after its type and a serial number counted per type for
/// the whole process until the scene component clears it.
/// </summary>
#pragma warning disable CA1002, CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public static class RaCa_GamePullController
{
    public const string BlockName = "Block";
    public const string PlayerName = "Player";

    public static Dictionary<string, int>? id;
    public static SceneObject? tempSceneObject;

    static RaCa_GamePullController() => EngineHost.OnReset(ClearData);

    /// <summary>Makes the serial counters, once per process (again after <see cref="ClearData"/>).</summary>
    public static void Create() => id ??= [];

    public static SceneObject? CreateBlock() => Take(BlockName);

    public static SceneObject? CreatePlayer(int number) => Take(PlayerName + number.ToString(CultureInfo.InvariantCulture));

    /// <summary>Parks a block; a body on it is dropped first.</summary>
    public static void DestroyBlock(SceneObject obj)
    {
        if (obj.GetComponent<Rigidbody>() is { } body)
            SceneObject.Destroy(body);
        RaCa_PullController.AddObject(BlockName, obj);
    }

    public static void DestroyPlayer(SceneObject obj, int number) =>
        RaCa_PullController.AddObject(PlayerName + number.ToString(CultureInfo.InvariantCulture), obj);

    /// <summary>The next serial of the name: 0, 1, 2, …</summary>
    public static int GetId(string name)
    {
        Create();
        id!.TryGetValue(name, out var next);
        id[name] = next + 1;
        return next;
    }

    public static void ClearData()
    {
        id = null;
        tempSceneObject = null;
    }

    private static SceneObject? Take(string type)
    {
        tempSceneObject = RaCa_PullController.GetObject(type);
        if (tempSceneObject is null)
        {
            var template = RaCa_UpdateController.GetTemplates(type);
            if (template is null)
            {
                Log.Error("RainbowCastle: no template named " + type);
                return null;
            }

            tempSceneObject = Templates.Instantiate(template);
            tempSceneObject.Active = true;
        }

        tempSceneObject.Name = type + GetId(type).ToString(CultureInfo.InvariantCulture);
        return tempSceneObject;
    }
}
