using System.Text.Json;
using System.Text.Json.Serialization;

namespace Visoralumen.App.Scripts.Tool;

/// <summary>JSON settings for the API's envelopes and records: member names as written, numbers also from text.</summary>
internal static class ReplyJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        IncludeFields = true,
    };
}
