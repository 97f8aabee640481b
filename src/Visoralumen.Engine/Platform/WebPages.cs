namespace Visoralumen.Engine.Platform;

/// <summary>How web views get their page, and the browser's settings.</summary>
public static class WebPages
{
    /// <summary>Addresses of this scheme are messages from the page to the app, never loaded.</summary>
    public const string MessageScheme = "visoralumen";

    /// <summary>Load error code for a browser that is missing or would not start.</summary>
    public const int NoBrowserError = -1;

    /// <summary>Makes the page of each web view; the desktop host sets the real browser.</summary>
    public static Func<IWebPage> Create { get; set; } = static () => new HeadlessWebPage();

    /// <summary>
    /// A PEM file whose certificate is trusted for pages beside the system's roots (the local
    /// server's certificate); null trusts the system's roots only.
    /// </summary>
    public static string? TrustedCertificatePath { get; set; }

    /// <summary>Whether an address may be loaded into a web view: http or https with a host.</summary>
    public static bool IsLoadable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        && !string.IsNullOrEmpty(uri.Host);
}
