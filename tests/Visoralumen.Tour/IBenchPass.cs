namespace Visoralumen.Tour;

/// <summary>
/// A stretch that only the benchmark runs, on the real clock and with no playthrough's setup: the tour and
/// the headless tests leave it out.
/// </summary>
public interface IBenchPass : IPlaythrough
{
}
