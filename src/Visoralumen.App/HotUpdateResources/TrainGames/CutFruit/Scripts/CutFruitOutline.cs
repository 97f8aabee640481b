using System.Numerics;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.CutFruit.Scripts;

/// <summary>
/// Keeps a fruit's dark outline shell a little behind the fruit as seen by the camera, however the
/// fruit turns, so the fruit covers the shell and only its rim shows around the fruit. Life
/// cycle: after every update it moves its object, a child of the fruit, to the fruit's position
/// pushed back along the view.
/// </summary>
public sealed class CutFruitOutline : Component
{
    /// <summary>World units behind the fruit; more than the shell's thickness lets it reach round the fruit's edge.</summary>
    public float Depth = 0.6f;

    protected override void OnLateUpdate()
    {
        if (Transform.Parent is { } fruit)
            Transform.Position = fruit.Position + new Vector3(0, 0, Depth);
    }
}
