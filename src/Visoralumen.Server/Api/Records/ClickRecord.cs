namespace Visoralumen.Server.Api.Records;

/// <summary>One tagged button click; `clickTime` is "yyyy/dd/MM HH:mm:ss".</summary>
public sealed record ClickRecord(string? ChinaName, string? ButtonName, string? ClickTime);
