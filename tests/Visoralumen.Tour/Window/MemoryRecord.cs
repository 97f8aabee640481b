using System.Text.Json.Serialization;

namespace Visoralumen.Tour.Window;

/// <summary>
/// The process's memory over the scene switches in <c>bench.json</c>, in megabytes: the working set and the
/// managed heap after each round (collected), the largest working set seen after a switch, and how much each
/// grew from the end of the first round to the end of the last.
/// </summary>
public sealed record MemoryRecord(
    [property: JsonPropertyName("switches")] int Switches,
    [property: JsonPropertyName("peakWorkingSetMb")] double PeakWorkingSetMb,
    [property: JsonPropertyName("workingSetMb")] IReadOnlyList<double> WorkingSetMb,
    [property: JsonPropertyName("heapMb")] IReadOnlyList<double> HeapMb,
    [property: JsonPropertyName("workingSetGrowthMb")] double WorkingSetGrowthMb,
    [property: JsonPropertyName("heapGrowthMb")] double HeapGrowthMb);
