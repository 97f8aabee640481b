namespace Visoralumen.Engine.Timing;

/// <summary>The frame clock. Advanced once a frame by the engine loop.</summary>
public static class Time
{
    /// <summary>The longest frame the game sees; a longer stall is clipped to this.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    public const float FixedDeltaTime = 0.02f;

    private static float timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public static float Now { get; private set; }

    public static float UnscaledNow { get; private set; }

    /// <summary>Scaled time at the start of the current fixed step.</summary>
    public static float FixedNow { get; internal set; }

    public static long FrameCount { get; private set; }

    /// <summary>True while fixed-step hooks run, so <see cref="DeltaTime"/> answers the fixed step.</summary>
    public static bool InFixedStep { get; internal set; }

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    internal static void Advance(float realSeconds)
    {
        var dt = Math.Clamp(realSeconds, 0f, MaxDeltaTime);
        UnscaledDeltaTime = dt;
        DeltaTime = dt * timeScale;
        UnscaledNow += dt;
        Now += DeltaTime;
        FrameCount++;
    }

    internal static void Reset()
    {
        timeScale = 1f;
        DeltaTime = 0;
        UnscaledDeltaTime = 0;
        Now = 0;
        UnscaledNow = 0;
        FixedNow = 0;
        FrameCount = 0;
        InFixedStep = false;
    }
}
