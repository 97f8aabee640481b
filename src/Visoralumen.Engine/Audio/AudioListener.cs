namespace Visoralumen.Engine.Audio;

/// <summary>The ear of the app: one global volume over every sound.</summary>
public static class AudioListener
{
    private static float volume = 1f;

    static AudioListener() => EngineHost.OnReset(static () => Volume = 1f);

    /// <summary>0 (silent) to 1 (full).</summary>
    public static float Volume
    {
        get => Volatile.Read(ref volume);
        set => Volatile.Write(ref volume, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }
}
