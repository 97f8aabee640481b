using System.Diagnostics;

namespace Visoralumen.Tour;

/// <summary>Waits for what comes from outside the frame loop, such as a server's reply.</summary>
public sealed partial class Player
{
    /// <summary>Runs frames until <paramref name="done"/> holds, for at most <paramref name="seconds"/> of real time.</summary>
    public async Task Until(Func<bool> done, string what, double seconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (!HarnessMeter.Measure(done))
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                throw new PlaythroughException($"{Scene}: {what} did not happen within {seconds} s.");
            await Frames(1);
            if (!HarnessMeter.Measure(done))
                HarnessMeter.Pause(1);
        }
    }
}
