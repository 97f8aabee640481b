/*
 * A plain record, not a component, nested in Holder to test rows, colours and other value types.
 */
using System.Numerics;
using Visoralumen.Engine.Mathematics;

namespace Visoralumen.Tests.Engine.Scenes.Data;

public sealed class Settings
{
    public LevelRow[] Rows = [];
    public Color Tint = Color.White;
    public Rect Area;
    public Quaternion Spin = Quaternion.Identity;
    public Vector4 Border;
}
