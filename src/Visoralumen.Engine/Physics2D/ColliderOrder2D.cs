namespace Visoralumen.Engine.Physics2D;

/// <summary>Query results in creation order of the colliders, so that they come out the same every run.</summary>
internal sealed class ColliderOrder2D : IComparer<Collider2D>
{
    public static readonly ColliderOrder2D Instance = new();

    public int Compare(Collider2D? x, Collider2D? y) => x!.InstanceId.CompareTo(y!.InstanceId);
}
