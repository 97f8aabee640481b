using System.Numerics;
using System.Runtime.CompilerServices;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Visoralumen.Engine.Physics2D;

/// <summary>Conversions between the engine's vectors and the solver's, and the 2D angle of a rotation.</summary>
internal static class AetherMath
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AVector2 ToA(this Vector2 v) => new(v.X, v.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    public static AVector2 XY(Vector3 v) => new(v.X, v.Y);

    /// <summary>The turn about z, in radians, that carries the x axis where the rotation carries it.</summary>
    public static float AngleZ(Quaternion q)
    {
        var x = Vector3.Transform(Vector3.UnitX, q);
        return MathF.Atan2(x.Y, x.X);
    }

    public static Quaternion RotationZ(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);

    /// <summary>The angle, in radians, between -pi and pi.</summary>
    public static float Wrap(float radians)
    {
        radians %= 2 * MathF.PI;
        if (radians > MathF.PI)
            radians -= 2 * MathF.PI;
        else if (radians < -MathF.PI)
            radians += 2 * MathF.PI;
        return radians;
    }
}
