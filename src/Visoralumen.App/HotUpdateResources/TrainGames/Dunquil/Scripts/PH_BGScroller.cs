using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Dunquil.Scripts;

/// <summary>
/// Scrolls the layer that holds the sections down at a steady pace: each frame a damped step
/// toward a quarter unit below where it is, unless the settings panel is open.
/// </summary>
#pragma warning disable CA1707, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class PH_BGScroller : Component
{
    public float smoothTime = 0.1f;
    public System.Numerics.Vector2 velocity;
    public SceneObject? PanelSet;

    protected override void OnUpdate()
    {
        if (PanelSet is not null && PanelSet.ActiveInHierarchy)
            return;
        var p = Transform.Position;
        var speed = velocity.Y;
        var y = MathX.SmoothDamp(p.Y, p.Y - 0.25f, ref speed, smoothTime, Time.DeltaTime);
        velocity = new System.Numerics.Vector2(velocity.X, speed);
        Transform.Position = new System.Numerics.Vector3(p.X, y, p.Z);
    }
}
#pragma warning restore CA1707, IDE1006, SA1300, SA1307, SA1401
