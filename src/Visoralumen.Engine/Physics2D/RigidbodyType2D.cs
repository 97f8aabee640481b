namespace Visoralumen.Engine.Physics2D;

/// <summary>How a <see cref="Rigidbody2D"/> moves.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by code (<see cref="Rigidbody2D.MovePosition"/>, <see cref="Rigidbody2D.MoveRotation"/>, its transform or velocity); pushes dynamic bodies and is not pushed.</summary>
    Kinematic,

    /// <summary>Does not move by itself; code may still place it.</summary>
    Static,
}
