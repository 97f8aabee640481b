/*
 * Builds a waiting card with a home button and, over it, an invisible box across the whole screen
 * that holds the web page view. The Build that takes a context opens the Kit scope and calls the
 * other, which needs that scope open. WebViewControl receives the view through PageView and
 * handles the home button.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.WebView.Scripts;
using Visoralumen.Content.Build;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.WebView;

/// <summary>
/// The web page scene: a card that says the page is opening, with a way home, under the page
/// that the page object opens over the whole window.
/// </summary>
public sealed class WebViewScene : ISceneDefinition
{
    public const string SceneName = "WebView";

    public const string DisplayName = "网页";

    public const string Opening = "正在打开网页…";

    public string Name => SceneName;

    public void Build(Scene scene, ContentContext ctx)
    {
        using (Kit.Use(ctx))
            Build(scene);
    }

    public void Build(Scene scene)
    {
        var screen = Kit.Screen("WebView", Kit.PageOrder, Palette.Background);
        var ctr = screen.AddComponent<WebViewControl>();

        var card = Kit.Center(screen, Kit.Box("Opening", Kit.ContentWidth, 420));
        Kit.Face(card, Palette.Card, Kit.CardRadius).RaycastTarget = false;
        Kit.Place(card, Kit.Icon("globe-showing-asia-australia", 140), new Vector2(0.5f, 1f), new Vector2(0, -36));
        Kit.Place(card, Kit.Heading(Opening, Palette.Ink), new Vector2(0.5f, 1f), new Vector2(0, -200));
        Kit.Place(card, Kit.Button("返回首页").Calls(ctr, c => c.ButtonSceneBack()), new Vector2(0.5f, 0f), new Vector2(0, 40));

        var page = Kit.Box("WebPage", 720, 1280);
        Kit.Stretch(Kit.Place(screen, page, new Vector2(0.5f, 0.5f)));
        var cover = page.AddComponent<Image>();
        // Fully clear, and deaf to presses below, because this box is placed after the card and
        // covers it: the card must stay visible and its home button usable.
        cover.Color = new Color(0, 0, 0, 0);
        cover.RaycastTarget = false;
        ctr.PageView = page.AddComponent<WebPageView>();
    }
}
