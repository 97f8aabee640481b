using Microsoft.AspNetCore.Builder;
using Visoralumen.Server.Api;

namespace Visoralumen.Server;

/// <summary>A running local server: the addresses the app points its settings at, and the way to stop it.</summary>
public sealed class LocalServerHandle : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly IDisposable[] _owned;

    internal LocalServerHandle(
        WebApplication app, Uri baseAddress, string certificatePemPath, string contentPathPrefix, string caseSign, IDisposable[] owned)
    {
        _app = app;
        _owned = owned;
        BaseAddress = baseAddress;
        CertificatePemPath = certificatePemPath;
        HostRoot = baseAddress.GetLeftPart(UriPartial.Authority);
        ApiRoot = HostRoot + "/app";
        ContentRoot = HostRoot + contentPathPrefix;
        SiteRoot = ContentRoot + "/site";
        LogRoot = HostRoot;
        ErrorLogAddress = LogRoot + ErrorLogEndpoint.Path + "?APIVersion=0.6.0&";
        CaseSign = caseSign;
    }

    /// <summary>"https://127.0.0.1:port/".</summary>
    public Uri BaseAddress { get; }

    /// <summary>The server's self-signed certificate; trust it as one more root.</summary>
    public string CertificatePemPath { get; }

    /// <summary>"https://127.0.0.1:port": the streaming client's base (`ComFormalUrl`).</summary>
    public string HostRoot { get; }

    /// <summary>"https://127.0.0.1:port/app": the awaitable client's base (`FormalUrl`).</summary>
    public string ApiRoot { get; }

    /// <summary>The content host's root; the app's `ResourceUrl` is this followed by "/Visoralumen/".</summary>
    public string ContentRoot { get; }

    /// <summary>Web pages: the "site" folder of the content folder.</summary>
    public string SiteRoot { get; }

    /// <summary>The cloud log host's root.</summary>
    public string LogRoot { get; }

    /// <summary>The whole `FormRuntimeLog` prefix, ending in "APIVersion=0.6.0&amp;".</summary>
    public string ErrorLogAddress { get; }

    /// <summary>The `sign` the case list requires.</summary>
    public string CaseSign { get; }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        foreach (var owned in _owned)
            owned.Dispose();
    }
}
