using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;

namespace Visoralumen.Content.Scenes.HomePage;

/// <summary>The Home tab: a greeting, big tiles to the training and raster tabs and the picture books and the knowledge videos, and a note for parents.</summary>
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

        var goTrain = Kit.TileButton("开始训练", "video-game", 308, 240).Calls(view, v => v.ButtonGoTrain());
        var goRaster = Kit.TileButton("选择光栅", "rainbow", 308, 240).Calls(view, v => v.ButtonGoRaster());
        Kit.Place(page, Kit.Row(24, goTrain, goRaster), new Vector2(0.5f, 1f), new Vector2(0, -306));

        var books = Kit.TileButton("绘本故事", "books", 308, 230).Calls(view, v => v.ButtonPictureBook());
        var tip = Kit.TileButton(VideoPanels.KnowledgeTitle, "clapper-board", 308, 230).Calls(Kit.PanelOf(knowledge), p => p.Open());
        Kit.Place(page, Kit.Row(24, books, tip), new Vector2(0.5f, 1f), new Vector2(0, -570));

        var note = Kit.Box("家长", Kit.ContentWidth, 150);
        Kit.Face(note, Palette.Card, Kit.CardRadius).RaycastTarget = false;
        Kit.Place(note, Kit.Icon("teddy-bear", 110), new Vector2(0f, 0.5f), new Vector2(28, 0));
        Kit.Place(note, Kit.Paragraph("家长请注意：每次练十到十五分钟，请陪在孩子身边。先选好光栅，再开始游戏。", 456, TypeSize.Caption, Palette.InkSoft), new Vector2(0f, 0.5f), new Vector2(156, 0));
        Kit.Place(page, note, new Vector2(0.5f, 1f), new Vector2(0, -824));
        HomeWebLinks.Build(page, view, -994);
        return view;
    }
}
