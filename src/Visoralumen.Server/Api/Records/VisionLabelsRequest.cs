namespace Visoralumen.Server.Api.Records;

/// <summary>"/user_vision_labels": amblyopia type text, a comma, age group text.</summary>
public sealed record VisionLabelsRequest(string? VisionLabels);
