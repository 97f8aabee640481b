using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>
/// Removes a section or item that has scrolled out of reach. Life cycle: every
/// <see cref="checkTime"/> seconds, the first time after that long, the object is destroyed when
/// it is further than <see cref="destroyAfterDistance"/> from the main camera in x or y.
/// </summary>
#pragma warning disable CA1707, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class PH_DestroyAfterDistance : Component
{
    public float destroyAfterDistance = 12f;
    public float checkTime = 5f;
    public Transform? mainCamera;

    protected override void OnStart() => InvokeRepeating(Check, checkTime, checkTime);

    private void Check()
    {
        mainCamera ??= Camera.Main?.Transform;
        if (mainCamera is null)
            return;
        var d = Transform.Position - mainCamera.Position;
        if (MathF.Abs(d.X) > destroyAfterDistance || MathF.Abs(d.Y) > destroyAfterDistance)
            SceneObject.Destroy(Owner);
    }
}
#pragma warning restore CA1707, IDE1006, SA1300, SA1307, SA1401
