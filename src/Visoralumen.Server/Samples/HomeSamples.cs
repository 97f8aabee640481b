using Visoralumen.Server.Api.Records;

namespace Visoralumen.Server.Samples;

/// <summary>The Home tab's server-side content, with addresses on this server's own content host.</summary>
public static class HomeSamples
{
    public static IReadOnlyList<HomeBanner> Banners(string contentRoot) =>
    [
        new("条纹小勇士：每天十分钟", contentRoot + ContentLayout.BannerFolder + "home_banner_01.png", contentRoot + ContentLayout.FreeLessonPage),
        new("新游戏：切水果上线啦", contentRoot + ContentLayout.BannerFolder + "home_banner_02.png", ""),
        new("家长课堂：认识弱视", contentRoot + ContentLayout.BannerFolder + "home_banner_03.png", contentRoot + ContentLayout.Site + "knowledge/"),
    ];

    public static IReadOnlyList<HomePopup> Popups(string contentRoot) =>
    [
        // Schedule 4 (EveryDay): shown at most once a day, so it never nags.
        new("HomePopupFreeLesson", 4, "免费领取体验课", contentRoot + ContentLayout.PopupFolder + "home_popup_01.png", contentRoot + ContentLayout.FreeLessonPage),
    ];
}
