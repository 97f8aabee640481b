using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.CutFruit;

/// <summary>
/// The meshes of one fruit: whole and its two halves, each with its outline shell, the radius of
/// the ball that stands for it in physics, and the colour of its juice.
/// </summary>
public sealed record FruitModel(string Name, string ChineseName, Mesh Whole, Mesh WholeShell, Mesh[] Halves, Mesh[] HalfShells, float Radius, Color Juice);
