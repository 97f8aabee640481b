namespace Visoralumen.Server.Api.Records;

/// <summary>"/code_register_login" (`RegistrLoginPlugin`); `deviceType` is the device record as JSON text.</summary>
public sealed record CodeLoginRequest(string? Phone, string? Code, string? UserType, string? DeviceType);
