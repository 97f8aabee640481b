namespace Visoralumen.Server.Storage;

/// <summary>A logged-in request: whose token it carried and when that login happened.</summary>
public sealed record Session(Account Account, long LoginTimeMilliseconds);
