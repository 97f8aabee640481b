namespace Visoralumen.Engine.Packages;

/// <summary>Where a package's files come from.</summary>
public enum PackageMode
{
    /// <summary>Straight from the built-in package folders, as the content build left them; nothing is checked.</summary>
    Simulate,

    /// <summary>From the built-in package folders, against their manifests; nothing is downloaded.</summary>
    Offline,

    /// <summary>Downloaded from the content server into the package cache and read from there.</summary>
    Host,

    /// <summary>Like <see cref="Host"/>; kept apart so callers can tell the two addresses' roots apart.</summary>
    Web,
}
