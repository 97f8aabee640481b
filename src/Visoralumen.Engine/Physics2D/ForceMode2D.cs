namespace Visoralumen.Engine.Physics2D;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> reads its vector.</summary>
public enum ForceMode2D
{
    /// <summary>A force in newtons, applied over the next fixed step; mass matters.</summary>
    Force,

    /// <summary>An instant push in newton seconds; mass matters.</summary>
    Impulse,
}
