namespace Visoralumen.Engine.Audio;

public enum Waveform
{
    Sine,

    /// <summary>Hollow and soft, odd harmonics falling fast.</summary>
    Triangle,

    /// <summary>A rounded square: the first odd harmonics only, so it buzzes without biting.</summary>
    SoftSquare,

    /// <summary>A sine with a faint, slightly detuned upper partial, like a small bell.</summary>
    Bell,

    Noise,
}
