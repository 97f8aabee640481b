using System.Text.Json;
using System.Text.Json.Nodes;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;

namespace Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.Model;

/// <summary>Holds the cases of the last case-list reply for the whole process; each reply replaces them.</summary>
public sealed class ClassicCaseMgr : Singleton<ClassicCaseMgr>
{
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
    };

    private List<ClassicCaseConfig.ClassicCase> _classicCases = [];

    public List<ClassicCaseConfig.ClassicCase> ClassicCases => _classicCases;

    /// <summary>
    /// Reads the whole reply text. A reply without a list, or with a list that cannot be read, counts as
    /// an empty list, so the scene shows its empty hint rather than failing on a missing list.
    /// </summary>
    public void InitClassicCase(string data)
    {
        List<ClassicCaseConfig.ClassicCase>? cases = null;
        try
        {
            var normalised = JsonNode.Parse(data)?.ToJsonString() ?? "{}";
            cases = JsonSerializer.Deserialize<ClassicCaseConfig.ClassicCaseData>(normalised, Json)?.data;
        }
        catch (JsonException e)
        {
            Log.Warning("经典案例数据无法读取: " + e.Message);
        }

        _classicCases = cases ?? [];
        _classicCases.RemoveAll(static c => c is null);
    }
}
