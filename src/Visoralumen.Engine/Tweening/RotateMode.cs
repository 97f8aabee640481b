namespace Visoralumen.Engine.Tweening;

public enum RotateMode
{
    /// <summary>The shortest way to the target orientation.</summary>
    Fast,

    /// <summary>Through the Euler angles as given, so 360 about z is a full turn.</summary>
    FastBeyond360,
}
