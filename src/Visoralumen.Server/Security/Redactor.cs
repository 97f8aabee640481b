using System.Text.RegularExpressions;

namespace Visoralumen.Server.Security;

/// <summary>
/// Error records come from the app's log; should a token ever slip into one, its shape (43 url-safe
/// characters) is blanked before the record is stored.
/// </summary>
public static partial class Redactor
{
    public const int MaxFieldLength = 16_384;

    public static string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return string.Empty;
        var cut = text.Length > MaxFieldLength ? text[..MaxFieldLength] : text;
        return TokenShape().Replace(cut, "[已隐去]");
    }

    [GeneratedRegex("(?<![A-Za-z0-9_-])[A-Za-z0-9_-]{43}(?![A-Za-z0-9_-])")]
    private static partial Regex TokenShape();
}
