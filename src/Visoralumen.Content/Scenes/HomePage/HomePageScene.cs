/*
 * Builds the home screen as a tree of objects and wires it to its controller, HomePageCtr. Build
 * with a context sets Kit up and calls the other Build, which places four pages and the tab bar,
 * then passes each page to its tab's builder. What the builders return is stored on the
 * controller. Order matters: the pages must exist before the tabs refer to them, and the knowledge
 * list and picture-book panel before the tabs that open them.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Controller;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Request;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.Content.Build;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.HomePage;

/// <summary>
/// The home scene: four pages (home, training, rasters, the user centre) above a bar of four
/// tabs, with the dialogs they open.
/// </summary>
public sealed class HomePageScene : ISceneDefinition
{
    public const string SceneName = "HomePage";

    /// <summary>The height of a page: the window's reference height above the tab bar.</summary>
    public const float PageHeight = 1130f;

    public string Name => SceneName;

    public void Build(Scene scene, ContentContext ctx)
    {
        using (Kit.Use(ctx))
            Build(scene);
    }

    /// <summary>
    /// Kit's static calls take no context here, so this must run inside a Kit.Use scope, as the
    /// other overload arranges.
    /// </summary>
    public void Build(Scene scene)
    {
        var screen = Kit.Screen("HomePage", Kit.PageOrder, Palette.Background);
        var ctr = screen.AddComponent<HomePageCtr>();
        screen.AddComponent<HomePagePort>();

        var home = Page(screen, "首页页");
        var train = Page(screen, "训练页");
        var raster = Page(screen, "光栅页");
        var user = Page(screen, "我的页");

        var tabs = Kit.TabBar(
            new Tab("首页", "house", home),
            new Tab("训练", "video-game", train),
            new Tab("光栅", "rainbow", raster),
            new Tab("我的", "bust-in-silhouette", user));
        Kit.Place(screen, tabs.Bar, new Vector2(0.5f, 0f));
        var bottom = tabs.Bar.AddComponent<HomeBottomType>();
        bottom.ToggleHome = tabs.Tabs[0];
        bottom.ToggleTrain = tabs.Tabs[1];
        bottom.ToggleRaster = tabs.Tabs[2];
        bottom.ToggleUser = tabs.Tabs[3];
        bottom.HomePage = home;
        bottom.HomeTrain = train;
        bottom.HomeRaster = raster;
        bottom.HomeUser = user;
        // Attached only after the toggles and pages are assigned, so ToggleSet finds them all in
        // place.
        foreach (var tab in tabs.Tabs)
            tab.CallsOnChange(bottom, b => b.ToggleSet());

        var knowledge = VideoPanels.KnowledgeList();
        var pictureBook = VideoPanels.PictureBookPanel();

        ctr.HomeBottomType = bottom;
        ctr.HomePage = HomeTab.Build(home, bottom, knowledge, ctr);
        ctr.HomeTrain = TrainTab.Build(train, pictureBook);
        ctr.HomeRaster = RasterTab.Build(raster);
        ctr.HomeUser = UserTab.Build(user, ctr);
        ctr.HomeTypeChoice = Questionnaire.Build();
        // The banner list is looked up on the object that carries the Home view, the page itself;
        // without one there is no carousel popup to build.
        ctr.HomeBanners = ctr.HomePage.Owner.GetComponent<HomeBannerList>();
        if (ctr.HomeBanners is not null)
            HomeCarousel.Popup(ctr.HomeBanners);
    }

    private static SceneObject Page(SceneObject screen, string name)
    {
        var page = Kit.Place(screen, Kit.Box(name, 720, PageHeight), new Vector2(0.5f, 1f));
        return page;
    }
}
