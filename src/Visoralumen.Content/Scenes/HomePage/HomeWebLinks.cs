using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.Content.Scenes.WebView;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.Content.Scenes.HomePage;

/// <summary>The Home tab's last row: the hyperopia drill, then the web pages (the training data and the brand page open in landscape, the assistant as the window stands).</summary>
public static class HomeWebLinks
{
    // As tall as the tiles above, so that each tile's picture stands clear of its label.
    public const float Height = 170;

    public static void Build(SceneObject page, HomePageView view, float top)
    {
        const float width = (Kit.ContentWidth - (3 * 20)) / 4;
        var drill = HomeTab.DrillTile(view, width, Height);
        var data = Kit.TileButton("训练数据", "bar-chart", width, Height).Calls(view, v => v.BtnDataDashboardUrl(WebPageFiles.Dashboard));
        var ai = Kit.TileButton("小助手", "robot", width, Height).Calls(view, v => v.BtnAiWebUrl(WebPageFiles.Assistant));
        var brand = Kit.TileButton("关于我们", "star", width, Height).Calls(view, v => v.BtnPinPaiWebUrl(WebPageFiles.Brand));
        Kit.Place(page, Kit.Row(20, drill, data, ai, brand), new Vector2(0.5f, 1f), new Vector2(0, top));
    }
}
