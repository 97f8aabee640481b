using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;

namespace Visoralumen.Content.Scenes.HomePage;

/// <summary>The Home tab: a greeting, the carousel, tiles to the training and raster tabs, the picture books, the knowledge videos and the classic cases, an eye-care tip, and the web pages.</summary>
public static class HomeTab
{
    public static HomePageView Build(SceneObject page, HomeBottomType bottom, SceneObject knowledge)
    {
        var view = page.AddComponent<HomePageView>();
        view.BottomType = bottom;

        var banner = Kit.Place(page, Kit.Box("问候", Kit.ContentWidth, 250), new Vector2(0.5f, 1f), new Vector2(0, -32));
        Kit.Face(banner, Palette.Accent, Kit.CardRadius).RaycastTarget = false;
        Kit.Place(banner, Kit.Text("你好，小勇士！", TypeSize.Title, Palette.OnDark, bold: true, align: TextAnchor.MiddleLeft, width: 420), new Vector2(0f, 1f), new Vector2(40, -40));
        Kit.Place(banner, Kit.Paragraph("今天也来练一练眼睛吧！\n玩一局游戏就是一次训练", 420, TypeSize.Body, Palette.OnDark), new Vector2(0f, 1f), new Vector2(40, -130));
        Kit.Place(banner, Kit.Icon("sun-with-face", 170), new Vector2(1f, 0.5f), new Vector2(-30, 0));

        HomeCarousel.Build(page, new Vector2(0, -296));

        const float w = 200, h = 170;
        var goTrain = Kit.TileButton("开始训练", "video-game", w, h).Calls(view, v => v.ButtonGoTrain());
        var goRaster = Kit.TileButton("选择光栅", "rainbow", w, h).Calls(view, v => v.ButtonGoRaster());
        var books = Kit.TileButton("绘本故事", "books", w, h).Calls(view, v => v.ButtonPictureBook());
        Kit.Place(page, Kit.Row(20, goTrain, goRaster, books), new Vector2(0.5f, 1f), new Vector2(0, -552));

        var videos = Kit.TileButton(VideoPanels.KnowledgeTitle, "clapper-board", w, h).Calls(Kit.PanelOf(knowledge), p => p.Open());
        var cases = Kit.TileButton("经典案例", "bookmark-tabs", w, h).Calls(view, v => v.BtnClassicCase());
        var tip = Kit.Box("小贴士", w, h);
        Kit.Face(tip, Palette.Soft, Kit.CardRadius, Palette.Track).RaycastTarget = false;
        Kit.Place(tip, Kit.Icon("seedling", 56), new Vector2(0.5f, 1f), new Vector2(0, -10));
        Kit.Place(tip, Kit.Paragraph("每看二十分钟\n望远二十秒", w - 24, TypeSize.Caption, Palette.InkSoft, TextAnchor.UpperCenter), new Vector2(0.5f, 1f), new Vector2(0, -68));
        Kit.Place(page, Kit.Row(20, videos, cases, tip), new Vector2(0.5f, 1f), new Vector2(0, -742));
        HomeWebLinks.Build(page, view, -932);
        return view;
    }
}
