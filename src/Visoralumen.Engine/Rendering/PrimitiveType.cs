namespace Visoralumen.Engine.Rendering;

/// <summary>The built-in shapes, each about one unit across and centred on its origin.</summary>
public enum PrimitiveType
{
    /// <summary>1 × 1 × 1.</summary>
    Cube,

    /// <summary>Diameter 1.</summary>
    Sphere,

    /// <summary>Diameter 1, height 2, along y.</summary>
    Cylinder,

    /// <summary>Diameter 1, height 2 with its round ends, along y.</summary>
    Capsule,

    /// <summary>1 × 1 in the xy plane, facing −z (towards a camera looking along +z).</summary>
    Quad,

    /// <summary>10 × 10 in the xz plane, facing up.</summary>
    Plane,
}
