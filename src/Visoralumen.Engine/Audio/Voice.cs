namespace Visoralumen.Engine.Audio;

/// <summary>
/// One slot of the mixer. The main thread fills the requested fields under the mixer's lock;
/// the audio thread copies them at the start of each fill and reports its progress back
/// through the volatile fields.
/// </summary>
internal sealed class Voice
{
    // Requested by the main thread.
    public bool Reserved;
    public bool OneShot;
    public AudioSource? Owner;
    public AudioClip? Clip;
    public StreamCursor? Cursor;
    public float Gain = 1f;
    public float Pitch = 1f;
    public bool Loop;
    public bool Paused;
    public int Serial;
    public double StartFrame;

    // Owned by the audio thread.
    public int PlayingSerial = -1;
    public bool Playing;
    public double Position;
    public AudioClip? MixClip;
    public StreamCursor? MixCursor;
    public float MixGain;
    public float MixPitch;
    public bool MixLoop;
    public bool MixPaused;
    public float PrevLeft;
    public float PrevRight;
    public float NextLeft;
    public float NextRight;

    // Reported by the audio thread.
    public volatile int EndedSerial = -1;
    public volatile int ReportedSerial = -1;
    private double reportedFrame;

    public double ReportedFrame
    {
        get => Volatile.Read(ref reportedFrame);
        set => Volatile.Write(ref reportedFrame, value);
    }

    /// <summary>Main thread: true while the last requested play has not ended.</summary>
    public bool IsSounding => Reserved && Clip is not null && EndedSerial != Serial;
}
