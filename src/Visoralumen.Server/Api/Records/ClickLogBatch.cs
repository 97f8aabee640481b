using System.Text.Json;

namespace Visoralumen.Server.Api.Records;

/// <summary>"/app/generalClickLog" (`ClickPlugin`); `version0S` is spelled with a zero, as the app sends it.</summary>
public sealed record ClickLogBatch(IReadOnlyList<ClickRecord>? ClickLog, JsonElement? Version0S, string? Phone, string? Source);
