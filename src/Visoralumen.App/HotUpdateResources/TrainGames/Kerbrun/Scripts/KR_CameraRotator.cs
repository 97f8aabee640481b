using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>Turns its object about the up axis, 10 degrees a second the other way round.</summary>
public sealed class KR_CameraRotator : Component
{
    protected override void OnUpdate()
    {
        var e = Transform.EulerAngles;
        Transform.EulerAngles = e with { Y = e.Y - (10 * Time.DeltaTime) };
    }
}
