namespace Visoralumen.Engine.Physics2D;

/// <summary>A touching or overlapping pair of 2D colliders, A created before B.</summary>
internal struct PairState2D
{
    public Collider2D A;
    public Collider2D B;
    public bool Trigger;

    /// <summary>The step in which the pair was last seen touching.</summary>
    public int Stamp;

    /// <summary>Enter was told, so leaving must be told too.</summary>
    public bool Delivered;
}
