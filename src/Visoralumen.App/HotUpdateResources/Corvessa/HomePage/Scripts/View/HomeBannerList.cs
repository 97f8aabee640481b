using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Controller;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Model;
using Visoralumen.App.Scripts.Model.Common;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;

/// <summary>
/// Fills the Home tab's carousel and the promotional popup from the home record: each carousel
/// slot loads its picture and opens its page when pressed; slots beyond the record's pictures are
/// hidden. The popup shows its picture and opens by its schedule, unless the questionnaire is open.
/// Life cycle: none of its own; the home controller calls <see cref="InitBanners"/> with each record.
/// </summary>
public sealed class HomeBannerList : Component
{
    /// <summary>The carousel slots' picture loaders, in order.</summary>
    public List<LoadTextureUrl> Banners = [];

    /// <summary>The slots' titles, read out under each picture.</summary>
    public List<Text> Titles = [];

    public HomeAdvertiType? Popup;

    public LoadTextureUrl? PopupPicture;

    private readonly List<string> _urls = [];
    private string _popupUrl = string.Empty;

    public void InitBanners(HomePageConfig.HomePageResult? record, bool popupAllowed)
    {
        _urls.Clear();
        var banners = record?.banners;
        for (var i = 0; i < Banners.Count; i++)
        {
            var banner = banners is not null && i < banners.Count ? banners[i] : null;
            _urls.Add(banner?.url ?? string.Empty);
            if (i < Titles.Count)
                Titles[i].Content = banner?.title ?? string.Empty;
            if (banner is not null && !string.IsNullOrEmpty(banner.img))
                Banners[i].LoadImage(banner.title, banner.img, false);
        }

        if (Popup is null || record?.popups is not { } popups)
            return;
        foreach (var popup in popups)
        {
            if (popup.name != Popup.Owner.Name)
                continue;
            _popupUrl = popup.url;
            PopupPicture?.LoadImage(popup.title, popup.img, false);
            if (popupAllowed)
                Popup.OpenAdverti();
            return;
        }
    }

    public void ButtonBanner(int index)
    {
        if (index >= 0 && index < _urls.Count && HomePageCtr.Instance.Alive())
            HomePageCtr.Instance!.OpenOtherURL(_urls[index]);
    }

    /// <summary>The popup's own button: opens its page and closes it as its close button does.</summary>
    public void ButtonPopup()
    {
        if (HomePageCtr.Instance.Alive())
            HomePageCtr.Instance!.OpenOtherURL(_popupUrl);
        Popup?.ButtonBack();
    }
}
