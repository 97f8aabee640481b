using System.Text.RegularExpressions;

namespace Visoralumen.App.Scripts.Tool;

/// <summary>Blanks secrets (tokens, passwords, app keys) in texts that go to the log or an error record.</summary>
public static partial class LogRedaction
{
    public const string Blank = "***";

    /// <summary>The text with the value of every token, password or key member blanked.</summary>
    public static string Redact(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text ?? string.Empty;
        return SecretMember().Replace(text, m => m.Groups[1].Value + Blank + "\"");
    }

    [GeneratedRegex("(\"(?:token|Token|password|Password|appKey|AppKey|AnalyticsAppKey)\"\\s*:\\s*\")(?:[^\"\\\\]|\\\\.)*\"")]
    private static partial Regex SecretMember();
}
