using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;

namespace Visoralumen.Content.Scenes.HomePage;

/// <summary>The Home tab: a greeting, the carousel, big tiles to the training and raster tabs, the picture books and the classic cases, and an eye-care tip.</summary>
public static class HomeTab
{
    public static HomePageView Build(SceneObject page, HomeBottomType bottom)
    {
        var view = page.AddComponent<HomePageView>();
        view.BottomType = bottom;

        var banner = Kit.Place(page, Kit.Box("问候", Kit.ContentWidth, 250), new Vector2(0.5f, 1f), new Vector2(0, -32));
        Kit.Face(banner, Palette.Accent, Kit.CardRadius).RaycastTarget = false;
        Kit.Place(banner, Kit.Text("你好，小勇士！", TypeSize.Title, Palette.OnDark, bold: true, align: TextAnchor.MiddleLeft, width: 420), new Vector2(0f, 1f), new Vector2(40, -40));
        Kit.Place(banner, Kit.Paragraph("今天也来练一练眼睛吧！\n玩一局游戏就是一次训练", 420, TypeSize.Body, Palette.OnDark), new Vector2(0f, 1f), new Vector2(40, -130));
        Kit.Place(banner, Kit.Icon("sun-with-face", 170), new Vector2(1f, 0.5f), new Vector2(-30, 0));

        HomeCarousel.Build(page, new Vector2(0, -296));

        var goTrain = Kit.TileButton("开始训练", "video-game", 308, 230).Calls(view, v => v.ButtonGoTrain());
        var goRaster = Kit.TileButton("选择光栅", "rainbow", 308, 230).Calls(view, v => v.ButtonGoRaster());
        Kit.Place(page, Kit.Row(24, goTrain, goRaster), new Vector2(0.5f, 1f), new Vector2(0, -552));

        var books = Kit.TileButton("绘本故事", "books", 308, 200).Calls(view, v => v.ButtonPictureBook());
        var cases = Kit.TileButton("经典案例", "bookmark-tabs", 308, 200).Calls(view, v => v.BtnClassicCase());
        Kit.Place(page, Kit.Row(24, books, cases), new Vector2(0.5f, 1f), new Vector2(0, -806));

        var tip = Kit.Box("小贴士", Kit.ContentWidth, 100);
        Kit.Face(tip, Palette.Soft, Kit.CardRadius, Palette.Track).RaycastTarget = false;
        Kit.Place(tip, Kit.Icon("seedling", 64), new Vector2(0f, 0.5f), new Vector2(24, 0));
        Kit.Place(tip, Kit.Text("护眼小贴士：看屏幕二十分钟，就望远处二十秒。", TypeSize.Caption, Palette.InkSoft, align: TextAnchor.MiddleLeft, width: 530, height: 80), new Vector2(0f, 0.5f), new Vector2(100, 0));
        Kit.Place(page, tip, new Vector2(0.5f, 1f), new Vector2(0, -1022));
        return view;
    }
}
