using System.Numerics;
using Visoralumen.Engine.Physics3D;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>A quarter-unit segment of a bridge. Pooled; the last one left after a landing shows the rounded tail.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_BridgeBodyController : Component
{
    public MeshFilter? meshFilter;
    public MeshRenderer? meshRenderer;
    public MeshCollider? meshCollider;
    public Mesh? bridgeBodyMesh;
    public Mesh? bridgeTailMesh;

    /// <summary>The middle of the segment's box, a hundredth above it.</summary>
    public Vector3 CenterPosition => (meshRenderer?.WorldBounds.Center ?? Transform.Position) + new Vector3(0, 0.01f, 0);

    public void ChangeToTail() => SetMesh(bridgeTailMesh);

    public void OnDeactive()
    {
        SetMesh(bridgeBodyMesh);
        Transform.SetParent(null, keepWorld: true);
        Transform.Rotation = Quaternion.Identity;
        Owner.Active = false;
    }

    private void SetMesh(Mesh? mesh)
    {
        if (mesh is null)
            return;
        if (meshFilter is not null)
            meshFilter.Mesh = mesh;
        if (meshCollider is not null)
            meshCollider.Mesh = mesh;
    }
}
