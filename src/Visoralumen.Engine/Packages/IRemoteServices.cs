namespace Visoralumen.Engine.Packages;

/// <summary>Where a package file is fetched from: a main address and a fallback of the same layout.</summary>
public interface IRemoteServices
{
    string GetRemoteMainURL(string fileName);

    string GetRemoteFallbackURL(string fileName);
}
