using System.Text.Json.Serialization;

namespace Visoralumen.Engine.Packages;

/// <summary>One file of a package: its name in the package folder, its length and its SHA-256 in lower-case hex.</summary>
public sealed record ManifestEntry(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("size")] long Size,
    [property: JsonPropertyName("sha256")] string Sha256);
