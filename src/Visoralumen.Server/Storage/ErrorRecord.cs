namespace Visoralumen.Server.Storage;

/// <summary>One runtime error as the app's cloud log GET carries it.</summary>
public sealed record ErrorRecord(string ApiVersion, string Phone, string SceneName, string Message, string StackTrace, string VersionOS);
