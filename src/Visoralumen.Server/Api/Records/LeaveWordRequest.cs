namespace Visoralumen.Server.Api.Records;

/// <summary>"/add_leave_word_info": the feedback text.</summary>
public sealed record LeaveWordRequest(string? Content);
