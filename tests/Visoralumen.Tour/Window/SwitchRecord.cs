using System.Text.Json.Serialization;

namespace Visoralumen.Tour.Window;

/// <summary>The cached switches to one scene in <c>bench.json</c>: how many, and their median and longest time in milliseconds.</summary>
public sealed record SwitchRecord(
    [property: JsonPropertyName("scene")] string Scene,
    [property: JsonPropertyName("count")] int Count,
    [property: JsonPropertyName("medianMs")] double MedianMs,
    [property: JsonPropertyName("maxMs")] double MaxMs);
