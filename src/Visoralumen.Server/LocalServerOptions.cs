namespace Visoralumen.Server;

/// <summary>What the local server needs to start: where to listen, keep its data and find the content.</summary>
public sealed class LocalServerOptions
{
    public const string DefaultContentPathPrefix = "/content";

    /// <summary>The case-list `sign` that the app sends; 21 upper-case letters and digits.</summary>
    public const string DefaultCaseSign = "VISORALUMEN2024CASES1";

    /// <summary>A loopback address: "127.0.0.1", "::1" or "localhost". Anything else is refused.</summary>
    public string Host { get; init; } = "127.0.0.1";

    /// <summary>0 picks a free port.</summary>
    public int Port { get; init; }

    /// <summary>Holds the certificate, its key and the accounts; made owner-only.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Served as static files under <see cref="ContentPathPrefix"/>.</summary>
    public required string ContentFolder { get; init; }

    public string ContentPathPrefix { get; init; } = DefaultContentPathPrefix;

    public string CaseSign { get; init; } = DefaultCaseSign;

    /// <summary>Where SMS codes are printed, there being no gateway; standard output when null.</summary>
    public TextWriter? Terminal { get; init; }

    /// <summary>Code expiry and token age are measured on this clock, so tests can move it.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
