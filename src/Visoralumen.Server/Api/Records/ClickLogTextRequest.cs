namespace Visoralumen.Server.Api.Records;

/// <summary>"/clickLog" (`ClickLogPlugin`): a click-log batch as one text.</summary>
public sealed record ClickLogTextRequest(string? ClickLogInfo);
