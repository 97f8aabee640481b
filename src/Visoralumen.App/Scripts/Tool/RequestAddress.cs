namespace Visoralumen.App.Scripts.Tool;

/// <summary>Turns a stored address into a request address without losing a trailing blank.</summary>
internal static class RequestAddress
{
    /// <summary>
    /// Blanks become "%20": the password path ends in one, and a plain address parse would trim it.
    /// </summary>
    public static Uri From(string url) => new(url.Replace(" ", "%20", StringComparison.Ordinal), UriKind.Absolute);

    public static bool TryFrom(string url, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url.Replace(" ", "%20", StringComparison.Ordinal), UriKind.Absolute, out address);
}
