/*
 * Turns "--name value" pairs into LocalServerOptions, filling in defaults for what is absent; only
 * --content is required. Parse gathers the pairs first and interprets them afterwards, so their
 * order doesn't matter, and ParseUrl checks the address. Bad input is reported as an
 * ArgumentException.
 */
namespace Visoralumen.Server;

/// <summary>Reads the standalone server's arguments into options.</summary>
public static class CommandLine
{
    public const string Usage =
        "usage: Visoralumen.Server --content DIR [--urls https://127.0.0.1:PORT] [--data DIR] [--content-path /content] [--case-sign SIGN]";

    public static LocalServerOptions Parse(IReadOnlyList<string> args)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Refuses a value without a name and a name at the end without a value: "--content"
            // alone fails here.
            if (!name.StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Count)
                throw new ArgumentException($"unexpected argument: {name}");
            // Steps over the value, so the loop advances by two. A repeated name keeps its last
            // value.
            values[name] = args[++i];
        }

        var content = values.GetValueOrDefault("--content")
            ?? throw new ArgumentException("--content is required");
        var (host, port) = values.TryGetValue("--urls", out var urls) ? ParseUrl(urls) : ("127.0.0.1", 0);
        var data = values.GetValueOrDefault("--data") ?? Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Visoralumen", "server");

        // Relative folders are resolved against the current directory here, so a later change of
        // it doesn't move them.
        return new LocalServerOptions
        {
            Host = host,
            Port = port,
            DataFolder = Path.GetFullPath(data),
            ContentFolder = Path.GetFullPath(content),
            ContentPathPrefix = values.GetValueOrDefault("--content-path") ?? LocalServerOptions.DefaultContentPathPrefix,
            CaseSign = values.GetValueOrDefault("--case-sign") ?? LocalServerOptions.DefaultCaseSign,
        };
    }

    /// <summary>One HTTPS address on loopback; the server speaks nothing else.</summary>
    public static (string Host, int Port) ParseUrl(string url)
    {
        if (url.Contains(';', StringComparison.Ordinal))
            throw new ArgumentException("--urls takes one address");
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
            throw new ArgumentException($"not an https address: {url}");
        if (uri.AbsolutePath != "/")
            throw new ArgumentException($"the address may not have a path: {url}");
        // Called for its check alone; the result is dropped.
        LoopbackAddress.Parse(uri.Host);
        // Without a port in the address, Uri supplies the https default, 443.
        return (uri.Host, uri.Port);
    }
}
