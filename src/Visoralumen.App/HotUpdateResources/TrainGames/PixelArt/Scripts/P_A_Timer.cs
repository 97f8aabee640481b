using System.Collections;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.PixelArt.Scripts;

/// <summary>Runs a task after a delay, in a routine on the frame loop of a component (so a destroyed component drops its tasks).</summary>
public static class P_A_Timer
{
    public delegate void Task();

    /// <summary>The component the last task was scheduled on.</summary>
    public static Component? behaviour { get; private set; }

    /// <summary>Waits <paramref name="delay"/> seconds of game time (a delay of 0 waits for the next frame), then calls <paramref name="task"/>.</summary>
    public static void Schedule(Component on, float delay, Task task)
    {
        behaviour = on;
        on.StartRoutine(Run(delay, task));
    }

    private static IEnumerator Run(float delay, Task task)
    {
        if (delay <= 0)
            yield return null;
        else
            yield return Wait.Seconds(delay);
        task();
    }
}
