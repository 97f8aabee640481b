namespace Visoralumen.Server.Api.Records;

/// <summary>"/forget_password " (`ForGetPasswordPlugin`): sets or resets the password with a type-2 code.</summary>
public sealed record ForgetPasswordRequest(string? Code, string? Phone, string? Password, string? UserType);
