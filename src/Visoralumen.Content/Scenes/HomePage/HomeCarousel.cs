/*
 * Builds a strip of pictures to swipe through, with a row of dots under it, and a popup with one
 * picture. HomeBannerList is shared by both: Build adds it to the page, stores the strip's picture
 * loaders in it and returns it, and Popup takes it to store the popup and its loader. Build
 * therefore has to run first. Presses on pictures and on the popup's main button go to
 * HomeBannerList, while the closing presses go to the popup's own component.
 */
using System.Globalization;
using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View.Other;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Scenes.ClassicCase;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.HomePage;

/// <summary>
/// The Home tab's carousel of the server's pictures, with its dots, and the promotional popup, which
/// a parent closes with one press on its cross or anywhere beside it.
/// </summary>
public static class HomeCarousel
{
    public const int Slots = 3;
    public const float ItemWidth = 600f;
    public const float ItemHeight = 200f;
    public const float Spacing = 20f;
    public const string PopupName = "HomePopupFreeLesson";

    /// <summary>The carousel: a view one item and two gaps wide, so an item sits in its middle.</summary>
    public static HomeBannerList Build(SceneObject page, Vector2 offset)
    {
        var banners = page.AddComponent<HomeBannerList>();
        var view = Kit.Place(page, Kit.Box("轮播图", ItemWidth + (2 * Spacing), ItemHeight), new Vector2(0.5f, 1f), offset);
        view.AddComponent<Image>().Color = Color.Clear;
        view.AddComponent<RectMask2D>();
        var swiper = view.AddComponent<ImageSwiper>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        // With unrestricted movement and no inertia, the scroll view neither springs back at the
        // ends nor glides on after a drag, so it does not compete with ImageSwiper over where the
        // strip comes to rest.
        scroll.MovementType = ScrollMovement.Unrestricted;
        scroll.Inertia = false;
        var content = view.AddChild("Content", rect: true);
        var rt = content.RectTransform;
        // Anchored and pivoted at the left middle, the content keeps its left edge in place and
        // grows to the right as the fitter widens it.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0f, 0.5f);
        rt.SizeDelta = new Vector2(ItemWidth, ItemHeight);
        var layout = content.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Spacing;
        // The left padding puts the first item at 20 to 620 in the 640-wide view, which centres
        // it. The second starts at 20 + 600 + 20 = 640, just out of sight, so one step is 620.
        layout.Padding = new RectPadding(Spacing, Spacing, 0, 0);
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        // Replaces the starting width with that of the items, gaps and padding: 3 × 600 + 2 × 20 +
        // 2 × 20 = 1880.
        content.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        scroll.Content = rt;
        scroll.Viewport = view.RectTransform;

        for (var i = 0; i < Slots; i++)
        {
            // A for loop has one variable for all passes; without this copy, every handler would
            // send its final value, 3.
            var index = i;
            var item = Kit.Box("轮播" + (i + 1).ToString(CultureInfo.InvariantCulture), ItemWidth, ItemHeight);
            item.Transform.SetParent(content.Transform, keepWorld: false);
            // The clear image gives the button a surface to press that does not depend on the
            // server's picture having loaded.
            var hit = item.AddComponent<Image>();
            hit.Color = Color.Clear;
            var loader = CaseLists.Pictures(item, "图片", ItemWidth, ItemHeight, Vector2.Zero);
            var button = item.AddComponent<Button>();
            button.TargetGraphic = hit;
            button.PressedScale = 0.98f;
            button.Calls(banners, b => b.ButtonBanner(index));
            banners.Banners.Add(loader);
        }

        // Uses the same anchor as the view, moved down by its height plus 6, so the dots follow
        // when the offset changes.
        var dots = Kit.Place(page, Kit.Box("轮播点", 300, 36), new Vector2(0.5f, 1f), offset - new Vector2(0, ItemHeight + 6));
        var row = dots.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 14;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        // Just one dot is made here, handed to the swiper as tipMod; the row's layout centres
        // whatever dots it holds.
        swiper.tipMod = Dot(dots);
        return banners;
    }

    /// <summary>The promotional popup: the server's picture, a cross that closes it, and a button to its page.</summary>
    public static void Popup(HomeBannerList banners)
    {
        var layer = Kit.Screen(PopupName, Kit.DialogOrder);
        var backdrop = Kit.Fill(layer, "Backdrop", Palette.Dim);
        backdrop.RaycastTarget = true;
        var popup = layer.AddComponent<HomeAdvertiType>();
        popup.Type = HomeAdvertiType.AdvertiType.EveryDay;
        var closeBehind = backdrop.Owner.AddComponent<Button>();
        closeBehind.TargetGraphic = backdrop;
        // A scale of 1 keeps the backdrop at full size while pressed, so it does not shrink away
        // from the window's edges.
        closeBehind.PressedScale = 1f;
        closeBehind.Calls(popup, p => p.ButtonBack());

        var card = Kit.Center(layer, Kit.Box("活动", 540, 700));
        // The card takes presses itself, so one that lands beside its buttons does not fall
        // through to the backdrop and close the popup.
        Kit.Face(card, Palette.Card, Kit.CardRadius).RaycastTarget = true;
        banners.PopupPicture = CaseLists.Pictures(card, "活动图", 480, 480, new Vector2(0, -30));
        Kit.Place(card, Kit.Button("去看看", width: 480).Calls(banners, b => b.ButtonPopup()), new Vector2(0.5f, 0f), new Vector2(0, 40));
        Kit.Place(card, Kit.IconButton("关闭活动", "cross-mark", 96).Calls(popup, p => p.ButtonBack()), new Vector2(1f, 1f), new Vector2(24, 24));
        layer.Active = false;
        banners.Popup = popup;
    }

    /// <summary>
    /// The clear 36-unit square is the press area, larger than both rings (24 and 30). The two
    /// rings share a centre, and the dot starts unselected, with only the smaller one showing.
    /// </summary>
    private static TipNode Dot(SceneObject row)
    {
        var o = Kit.Box("点", 36, 36);
        o.Transform.SetParent(row.Transform, keepWorld: false);
        var hit = o.AddComponent<Image>();
        hit.Color = Color.Clear;
        var off = Kit.Center(o, Kit.Picture(KitPictures.Ring(Kit.Pictures, Palette.Track, 24, 12), 24, 24, name: "未选"));
        var on = Kit.Center(o, Kit.Picture(KitPictures.Ring(Kit.Pictures, Palette.Accent, 30, 15), 30, 30, name: "选中"));
        on.Owner.Active = false;
        var tip = o.AddComponent<TipNode>();
        tip.selImg = on.Owner;
        tip.unselImg = off.Owner;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Calls(tip, t => t.Click());
        return tip;
    }
}
