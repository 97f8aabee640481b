using System.Text.Json.Serialization;

namespace Visoralumen.Tour.Window;

/// <summary>One playthrough's figures in <c>bench.json</c>: frame times and load in milliseconds, allocation in bytes.</summary>
public sealed record BenchRecord(
    [property: JsonPropertyName("scene")] string Scene,
    [property: JsonPropertyName("medianMs")] double MedianMs,
    [property: JsonPropertyName("p99Ms")] double P99Ms,
    [property: JsonPropertyName("floorMs")] double FloorMs,
    [property: JsonPropertyName("bytesPerFrame")] long BytesPerFrame,
    [property: JsonPropertyName("loadMs")] double LoadMs);
