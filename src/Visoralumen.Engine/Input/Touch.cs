using System.Numerics;

namespace Visoralumen.Engine.Input;

/// <summary>One finger (or the primary mouse button) this frame, in screen pixels, y up.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
