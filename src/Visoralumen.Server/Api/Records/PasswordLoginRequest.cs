namespace Visoralumen.Server.Api.Records;

/// <summary>"/login" (`AccountPasswordPlugin`).</summary>
public sealed record PasswordLoginRequest(string? Phone, string? Password, string? UserType);
