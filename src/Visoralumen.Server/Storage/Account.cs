namespace Visoralumen.Server.Storage;

/// <summary>One user, known by phone number.</summary>
public sealed record Account(string Uid, string Phone, string? PasswordHash, string? VisionLabels);
