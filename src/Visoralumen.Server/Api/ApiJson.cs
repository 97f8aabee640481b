using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;

namespace Visoralumen.Server.Api;

/// <summary>One set of JSON rules for the wire: the app's field names are camelCase of ours.</summary>
public static class ApiJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        // The engine's serialiser may write numbers as text; accept either.
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        // Chinese stays readable in replies; HTML-sensitive characters are still escaped.
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };
}
