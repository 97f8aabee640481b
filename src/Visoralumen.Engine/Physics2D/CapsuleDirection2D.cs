namespace Visoralumen.Engine.Physics2D;

/// <summary>The axis along which a <see cref="CapsuleCollider2D"/> is long.</summary>
public enum CapsuleDirection2D
{
    Vertical,
    Horizontal,
}
