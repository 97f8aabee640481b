using System.Numerics;

namespace Visoralumen.Engine.Physics2D;

/// <summary>
/// Everything a 2D collider's solver shapes are built from: its sizes, its points, and the
/// placement from its own axes into its body's (local offsets, turns and scales up the chain,
/// taken from local values so a moving body does not make its shapes look changed). When it
/// differs from the one the shapes were built with, they are rebuilt (a new layer, too, so that
/// its pairs are filtered afresh).
/// </summary>
internal readonly record struct ShapeSignature2D(Matrix3x2 Placement, Vector4 Size, Vector2 Offset, int PointsHash, bool Trigger, int Layer);
