namespace Visoralumen.Engine.Physics3D;

/// <summary>Nearest hit first; equal distances in collider creation order.</summary>
internal sealed class RaycastHitOrder : IComparer<RaycastHit>
{
    public static readonly RaycastHitOrder Instance = new();

    public int Compare(RaycastHit x, RaycastHit y)
    {
        var c = x.Distance.CompareTo(y.Distance);
        return c != 0 ? c : x.Collider.InstanceId.CompareTo(y.Collider.InstanceId);
    }
}
