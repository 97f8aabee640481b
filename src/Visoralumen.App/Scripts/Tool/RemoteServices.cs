using Visoralumen.Engine.Packages;

namespace Visoralumen.App.Scripts.Tool;

/// <summary>The two download addresses of a package file: the main root and the fallback root, each + "/" + name.</summary>
public sealed class RemoteServices : IRemoteServices
{
    private readonly string defaultHostServer;
    private readonly string fallbackHostServer;

    public RemoteServices(string defaultHostServer, string fallbackHostServer)
    {
        this.defaultHostServer = defaultHostServer;
        this.fallbackHostServer = fallbackHostServer;
    }

    public string GetRemoteMainURL(string fileName) => defaultHostServer + "/" + fileName;

    public string GetRemoteFallbackURL(string fileName) => fallbackHostServer + "/" + fileName;
}
