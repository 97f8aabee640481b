using System.Numerics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.Content.Pictures.RainbowCastle;

/// <summary>
/// One figure the runner can play: the part that takes the player's colour, the parts that keep
/// their own (face, eyes, shoes), its name and card icon, and the turn the game gives it.
/// </summary>
public sealed record RunnerFigure(int Number, string Label, string Icon, Mesh Body, Mesh Details, Quaternion GameRotation);
