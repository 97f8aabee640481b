using System.Text.Json;
using System.Text.Json.Nodes;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Model;

/// <summary>Holds the last home record for the whole process; each new home reply replaces it.</summary>
public sealed class HomePageMgr : Singleton<HomePageMgr>
{
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
    };

    private HomePageConfig.HomePageResult? _homePageResult;

    /// <summary>Null until the first home record arrives.</summary>
    public HomePageConfig.HomePageResult? HomePageResult => _homePageResult;

    /// <summary>Reads the whole reply text, keeps its record and takes the customer-service link from it.</summary>
    public void InitUserHomePage(string json)
    {
        var normalised = JsonNode.Parse(json)?.ToJsonString() ?? "{}";
        var data = JsonSerializer.Deserialize<HomePageConfig.HomePageData>(normalised, Json);
        _homePageResult = data?.data;
        HttpsConfig.WebGLWeChatUrl = _homePageResult?.customerLink ?? string.Empty;
    }
}
