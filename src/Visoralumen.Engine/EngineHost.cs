using Visoralumen.Engine.Input;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.Engine;

/// <summary>
/// Starts, steps and resets the engine. The desktop host calls <see cref="Frame"/> from its
/// game loop; tests and playthroughs step a manual clock with <see cref="Step"/>.
/// </summary>
public static class EngineHost
{
    public const float FrameSeconds = 1f / 60f;

    private static readonly List<Action> ResetHooks = [];

    /// <summary>Puts the engine back to its state at process start, keeping the registered systems.</summary>
    public static void Reset()
    {
        EngineLoop.Reset();
        Time.Reset();
        LocalClock.Reset();
        Rand.Reset();
        InputQueue.Reset();
        foreach (var hook in ResetHooks)
            hook();
        MainThread.Install();
    }

    /// <summary>Registers state that must be cleared with <see cref="Reset"/> (the app's statics).</summary>
    public static void OnReset(Action hook)
    {
        if (!ResetHooks.Contains(hook))
            ResetHooks.Add(hook);
    }

    public static void Frame(float realSeconds) => EngineLoop.Frame(realSeconds);

    /// <summary>Runs frames of a fixed length on the manual clock.</summary>
    public static void Step(int frames = 1, float seconds = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
            EngineLoop.Frame(seconds);
    }

    /// <summary>Runs frames until game time has advanced by at least the given seconds.</summary>
    public static void StepSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameSeconds);
        Step(Math.Max(1, frames));
    }
}
