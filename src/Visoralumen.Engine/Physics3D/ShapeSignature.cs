using System.Numerics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Engine.Physics3D;

/// <summary>
/// Everything a collider's solver shape is built from. When it differs from the one the shape
/// was built with, the shape is rebuilt; poses are taken from local values so that a moving
/// body does not make its shapes look changed.
/// </summary>
internal readonly record struct ShapeSignature(
    Vector4 Size,
    Vector3 Center,
    Vector3 Scale,
    Vector3 Offset,
    Quaternion Turn,
    Mesh? Mesh,
    int MeshVersion,
    bool Trigger);
