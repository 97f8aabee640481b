namespace Visoralumen.Server.Api.Records;

/// <summary>
/// "/user_home_page" `data` (`HomePageConfig.HomePageResult`): the four fields the app reads, then the banners
/// and popups of the Home tab, which it may read too and otherwise ignores.
/// </summary>
public sealed record HomePageResult(
    long LoginTime,
    bool VisionLabels,
    string CustomerLinkCode,
    string CustomerLink,
    IReadOnlyList<HomeBanner> Banners,
    IReadOnlyList<HomePopup> Popups);
