/*
 * Fills the Home page from top to bottom and attaches the HomePageView that handles most of its
 * taps. Every vertical offset is a fixed distance from the page's top, so a change in one block's
 * height means moving the blocks below it by hand. The caller supplies the tab bar, the knowledge
 * list and the controller, all of which must exist first. DrillTile is kept apart because
 * HomeWebLinks, which Build calls for the last row, places that tile.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Controller;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.Content.Scenes.VisionTest;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.HomePage;

/// <summary>The Home tab: a greeting, the carousel, tiles to the training and raster tabs, the picture books, the knowledge videos, the classic cases, the two vision checks, and the web pages.</summary>
public static class HomeTab
{
    public static HomePageView Build(SceneObject page, HomeBottomType bottom, SceneObject knowledge, HomePageCtr ctr)
    {
        var view = page.AddComponent<HomePageView>();
        view.BottomType = bottom;

        // The greeting covers 32 to 282 below the page's top, which leaves 14 units before the
        // carousel's offset of 296.
        var banner = Kit.Place(page, Kit.Box("问候", Kit.ContentWidth, 250), new Vector2(0.5f, 1f), new Vector2(0, -32));
        Kit.Face(banner, Palette.Accent, Kit.CardRadius).RaycastTarget = false;
        Kit.Place(banner, Kit.Text("你好，小勇士！", TypeSize.Title, Palette.OnDark, bold: true, align: TextAnchor.MiddleLeft, width: 420), new Vector2(0f, 1f), new Vector2(40, -40));
        Kit.Place(banner, Kit.Paragraph("今天也来练一练眼睛吧！\n玩一局游戏就是一次训练", 420, TypeSize.Body, Palette.OnDark), new Vector2(0f, 1f), new Vector2(40, -130));
        Kit.Place(banner, Kit.Icon("sun-with-face", 170), new Vector2(1f, 0.5f), new Vector2(-30, 0));

        HomeCarousel.Build(page, new Vector2(0, -296));

        // Three tiles and two gaps of 20 make a row 640 wide. Rows step by 170 + 20 = 190, hence
        // the offsets -552, -742 and -932.
        const float w = 200, h = 170;
        var goTrain = Kit.TileButton("开始训练", "video-game", w, h).Calls(view, v => v.ButtonGoTrain());
        var goRaster = Kit.TileButton("选择光栅", "rainbow", w, h).Calls(view, v => v.ButtonGoRaster());
        var books = Kit.TileButton("绘本故事", "books", w, h).Calls(view, v => v.ButtonPictureBook());
        Kit.Place(page, Kit.Row(20, goTrain, goRaster, books), new Vector2(0.5f, 1f), new Vector2(0, -552));

        // Goes to the controller, unlike its neighbours, because it opens an object that was built
        // beforehand.
        var videos = Kit.TileButton(VideoPanels.KnowledgeTitle, "clapper-board", w, h).Calls(ctr, c => c.OpenObject(knowledge));
        var cases = Kit.TileButton("经典案例", "bookmark-tabs", w, h).Calls(view, v => v.BtnClassicCase());
        var selfTest = Kit.TileButton(VisionTestScene.DisplayName, "eye", w, h).Calls(view, v => v.VisionTest());
        Kit.Place(page, Kit.Row(20, videos, cases, selfTest), new Vector2(0.5f, 1f), new Vector2(0, -742));
        HomeWebLinks.Build(page, view, -932);
        return view;
    }

    /// <summary>The hyperopia drill's tile, first in the row of web pages.</summary>
    public static Button DrillTile(HomePageView view, float width, float height) =>
        Kit.TileButton("远视训练", "straight-ruler", width, height).Calls(view, v => v.QuantitativeHyperopia());
}
