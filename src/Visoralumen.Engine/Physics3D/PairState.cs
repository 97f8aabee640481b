namespace Visoralumen.Engine.Physics3D;

/// <summary>A touching or overlapping pair of colliders, A created before B.</summary>
internal struct PairState
{
    public Collider A;
    public Collider B;
    public bool Trigger;

    /// <summary>The step in which the pair was last seen touching.</summary>
    public int Stamp;

    /// <summary>Enter was told, so leaving must be told too.</summary>
    public bool Delivered;
}
