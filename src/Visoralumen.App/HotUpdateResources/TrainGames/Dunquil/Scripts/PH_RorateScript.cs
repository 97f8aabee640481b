using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>Turns its object about z at <see cref="speed"/> degrees a second, one physics step at a time.</summary>
#pragma warning disable CA1707, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class PH_RorateScript : Component
{
    public float speed = 1f;

    protected override void OnFixedUpdate() =>
        Transform.LocalRotation = MathX.Euler(0, 0, Transform.LocalEulerAngles.Z + (speed * Time.FixedDeltaTime));
}
#pragma warning restore CA1707, IDE1006, SA1300, SA1307, SA1401
