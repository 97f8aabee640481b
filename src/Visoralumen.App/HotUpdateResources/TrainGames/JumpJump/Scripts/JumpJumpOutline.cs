using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.JumpJump.Scripts;

/// <summary>
/// Keeps a part's dark outline shell a little behind the part as the camera sees it, so the part
/// covers the shell and only its rim shows around the part. Life cycle: after every update it
/// moves its object, a child of the part, to the part's position pushed back along the view.
/// </summary>
public sealed class JumpJumpOutline : Component
{
    /// <summary>World units behind the part.</summary>
    public float Depth = 0.05f;

    protected override void OnLateUpdate()
    {
        if (Transform.Parent is { } part && Camera.Main is { } cam)
            Transform.Position = part.Position + (cam.Transform.Forward * Depth);
    }
}
