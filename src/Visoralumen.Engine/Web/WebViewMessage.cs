using Visoralumen.Engine.Platform;

namespace Visoralumen.Engine.Web;

/// <summary>
/// A message from a page to the app: the page navigates to "visoralumen://PATH?NAME=VALUE&amp;…".
/// The path is what stands between the scheme and the query; the arguments are the query's pairs,
/// percent-decoded, the first of a repeated name winning.
/// </summary>
public sealed class WebViewMessage
{
    private WebViewMessage(string raw, string path, Dictionary<string, string> args)
    {
        RawMessage = raw;
        Path = path;
        Args = args;
    }

    public string RawMessage { get; }

    public string Path { get; }

    public IReadOnlyDictionary<string, string> Args { get; }

    /// <summary>Reads a message address; null when it is not of the message scheme.</summary>
    public static WebViewMessage? Parse(string address)
    {
        var prefix = WebPages.MessageScheme + "://";
        if (address is null || !address.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            return null;
        var rest = address[prefix.Length..];
        var hash = rest.IndexOf('#', StringComparison.Ordinal);
        if (hash >= 0)
            rest = rest[..hash];
        var question = rest.IndexOf('?', StringComparison.Ordinal);
        var path = Uri.UnescapeDataString((question >= 0 ? rest[..question] : rest).TrimEnd('/'));
        var args = new Dictionary<string, string>(StringComparer.Ordinal);
        if (question >= 0)
        {
            foreach (var pair in rest[(question + 1)..].Split('&', StringSplitOptions.RemoveEmptyEntries))
            {
                var eq = pair.IndexOf('=', StringComparison.Ordinal);
                var name = Decode(eq >= 0 ? pair[..eq] : pair);
                var value = eq >= 0 ? Decode(pair[(eq + 1)..]) : string.Empty;
                args.TryAdd(name, value);
            }
        }

        return new WebViewMessage(address, path, args);
    }

    private static string Decode(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));
}
