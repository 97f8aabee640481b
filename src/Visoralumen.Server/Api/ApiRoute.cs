namespace Visoralumen.Server.Api;

/// <summary>One API path, whether it needs a login, and its handler.</summary>
public sealed record ApiRoute(string Path, bool NeedsLogin, Func<ApiCall, Envelope> Handle);
