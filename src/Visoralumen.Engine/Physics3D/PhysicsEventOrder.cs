namespace Visoralumen.Engine.Physics3D;

/// <summary>Orders a step's events by pair, in creation order of the colliders, so that handlers run in the same order every run.</summary>
internal sealed class PhysicsEventOrder : IComparer<PhysicsEvent>
{
    public static readonly PhysicsEventOrder Instance = new();

    public int Compare(PhysicsEvent x, PhysicsEvent y)
    {
        var c = x.A.InstanceId.CompareTo(y.A.InstanceId);
        if (c != 0)
            return c;
        c = x.B.InstanceId.CompareTo(y.B.InstanceId);
        return c != 0 ? c : x.Kind.CompareTo(y.Kind);
    }
}
