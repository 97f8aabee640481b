namespace Visoralumen.Server.Api.Records;

/// <summary>"/send_code": `type` "1" for a login code, "2" for a password code.</summary>
public sealed record SendCodeRequest(string? Phone, string? Type);
