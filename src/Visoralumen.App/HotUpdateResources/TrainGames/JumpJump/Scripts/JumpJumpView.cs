using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.JumpJump.Scripts;

/// <summary>
/// Widens the camera's view in a tall window, so the next box, up to two units to the side, stays
/// in sight in portrait as in landscape. Life cycle: each update it sets the camera's vertical
/// field of view to the larger of <see cref="Vertical"/> and what shows <see cref="Horizontal"/>
/// degrees across.
/// </summary>
public sealed class JumpJumpView : Component
{
    public float Vertical = 42f;

    public float Horizontal = 52f;

    private Camera? cam;

    protected override void OnUpdate()
    {
        cam ??= GetComponent<Camera>();
        if (cam is null || cam.Aspect <= 0)
            return;
        var across = 2 * MathF.Atan(MathF.Tan(Horizontal * MathF.PI / 360f) / cam.Aspect) * 180f / MathF.PI;
        cam.FieldOfView = MathF.Max(Vertical, across);
    }
}
