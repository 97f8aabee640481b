using Jitter2.Collision;

namespace Visoralumen.Engine.Physics3D;

/// <summary>
/// Decides, for each pair of shapes whose boxes meet, whether the solver makes contacts: pairs
/// of ignored layers never do, and pairs with a trigger (and at least one body) are set aside for the overlap test
/// that follows the step instead.
/// </summary>
internal sealed class PairFilter(PhysicsSimulation simulation) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = simulation.ColliderOf(proxyA);
        var b = simulation.ColliderOf(proxyB);
        if (a is null || b is null)
            return true;
        if (Physics.IgnoresLayers(a.Owner.Layer, b.Owner.Layer))
            return false;
        if (a.IsTrigger || b.IsTrigger)
        {
            // Two static colliders never report to each other, as neither moves by itself.
            if (a.AttachedRigidbody is not null || b.AttachedRigidbody is not null)
                simulation.AddTriggerCandidate(a, b);
            return false;
        }

        return true;
    }
}
