using System.Text.Json.Serialization;

namespace Visoralumen.Tour.Window;

/// <summary>The whole of <c>bench.json</c>: each playthrough's frames, then the scene switches and their memory when they ran.</summary>
public sealed record BenchReport(
    [property: JsonPropertyName("scenes")] IReadOnlyList<BenchRecord> Scenes,
    [property: JsonPropertyName("switches")] IReadOnlyList<SwitchRecord> Switches,
    [property: JsonPropertyName("memory")] MemoryRecord? Memory);
