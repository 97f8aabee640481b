namespace Visoralumen.Engine.Physics3D;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> read their vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over one fixed step; mass matters.</summary>
    Force,

    /// <summary>An acceleration applied over one fixed step; mass does not matter.</summary>
    Acceleration,

    /// <summary>An instant push in newton seconds; mass matters.</summary>
    Impulse,

    /// <summary>An instant change of velocity; mass does not matter.</summary>
    VelocityChange,
}
