/*
 * Builds one scrolling list of case cards together with its empty hint, its page buttons and a
 * hidden card template. Build lays the parts out, then hands them to the ClassicCaseList
 * component, whose methods the page buttons call. Card makes the template and ties its button to
 * the large-picture loader and layer given by the caller. Pictures makes the framed loader used
 * for the card's picture, and CaseLayers uses it for the large one too.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.ClassicCase.Scripts.View;
using Visoralumen.App.Scripts.Model.Common;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.ClassicCase;

/// <summary>One kind's list: its title, the cards in a scrolling grid, the empty hint and the page buttons.</summary>
public static class CaseLists
{
    /// <summary>
    /// Three cards, two gaps of 16 and the side padding of 8 take 600 + 32 + 16 = 648 units, which
    /// fits the 680 of the scrolling view. A wider card must still satisfy this sum.
    /// </summary>
    public const float CardWidth = 200f;
    /// <summary>
    /// The picture uses 12 + 176 = 188 units from the top, which leaves 84 for the name and age
    /// lines of 36 and 34.
    /// </summary>
    public const float CardHeight = 272f;

    public static ClassicCaseList Build(SceneObject page, string name, string title, LoadTextureUrl detail, SceneObject detailLayer)
    {
        // The extra 180 covers the 72 above the cards for the heading and leaves 108 below them
        // for the page buttons, which are 96 high.
        var area = Kit.Place(page, Kit.Box(name, 720, ClassicCaseScene.ListHeight + 180), new Vector2(0.5f, 1f), new Vector2(0, -328));
        var list = area.AddComponent<ClassicCaseList>();

        var heading = Kit.Place(area, Kit.Box("列表标题", 300, 60), new Vector2(0.5f, 1f));
        Kit.Plate(heading, Palette.Card, 30).RaycastTarget = false;
        Kit.Center(heading, Kit.Text(title, TypeSize.Body, Palette.Ink, bold: true, width: 280, height: 52));

        var view = Kit.Place(area, Kit.Box("案例卡片", 680, ClassicCaseScene.ListHeight), new Vector2(0.5f, 1f), new Vector2(0, -72));
        // Draws nothing, but gives the view a surface that can catch a drag in the gaps between
        // cards.
        view.AddComponent<Image>().Color = Color.Clear;
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovement.Elastic;
        var content = view.AddChild("Content", rect: true);
        var rt = content.RectTransform;
        // Anchored along the top edge with its pivot there, the content keeps the view's width and
        // grows downwards as rows are added. The height set here is only a start, as the size
        // fitter takes it over.
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(0, ClassicCaseScene.ListHeight);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(CardWidth, CardHeight);
        grid.Spacing = new Vector2(16, 16);
        grid.Padding = new RectPadding(8, 8, 8, 8);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        // The height follows the grid: three rows need 16 + 3 * 272 + 2 * 16 = 864 units, just
        // over the 860 of the view, and each further row adds 288.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = rt;
        scroll.Viewport = view.RectTransform;

        var empty = Kit.Card(Kit.ContentWidth, 16, Kit.Icon("magnifying-glass-tilted-left", 110), Kit.Heading("没有找到符合条件的案例"), Kit.Paragraph("换几个筛选条件再试试吧。", 560, TypeSize.Body, Palette.InkSoft, TextAnchor.UpperCenter));
        empty.Name = "没有案例";
        Kit.Place(area, empty, new Vector2(0.5f, 1f), new Vector2(0, -120));
        empty.Active = false;

        // The template sits under the area and not under the content, so the grid never gives it a
        // cell. It stays inactive and reaches the list as ClassItem.
        var template = Card(detail, detailLayer);
        Kit.Place(area, template, new Vector2(0.5f, 0.5f));
        template.Owner.Active = false;

        var top = Kit.SecondaryButton("回到第一页", width: 300, height: 96).Calls(list, l => l.ButTopPage());
        Kit.Place(area, top, new Vector2(0f, 0f), new Vector2(30, 0));
        top.Owner.Active = false;

        // Here the surrounding box is hidden and handed to the list, while the first-page button
        // is handed over as its own object. Their widths and margins take 30 + 300 + 340 + 30 =
        // 700 of 720 units.
        var more = Kit.Place(area, Kit.Box("更多案例", 340, 96), new Vector2(1f, 0f), new Vector2(-30, 0));
        Kit.Place(more, Kit.Button("下一页", width: 340, height: 96).Calls(list, l => l.ButNextPage()), new Vector2(0.5f, 0.5f));
        more.Active = false;

        list.ClassItem = template;
        list.ClassContent = content;
        list.ButUpObj = top.Owner;
        list.BtnloadingObj = more;
        list.NullObj = empty;
        return list;
    }

    /// <summary>The card template: a picture that loads from the server, the name and the age; pressing it shows the picture large.</summary>
    private static ClassicCaseItem Card(LoadTextureUrl detail, SceneObject detailLayer)
    {
        var card = Kit.Box("案例", CardWidth, CardHeight);
        var face = Kit.Face(card, Palette.Card, 24, Palette.Track);
        var loader = Pictures(card, "病例图", 176, 176, new Vector2(0, -12));
        var nameText = Kit.Place(card, Kit.Text("名字", TypeSize.Caption, Palette.Ink, bold: true, width: CardWidth - 12, height: 36), new Vector2(0.5f, 0f), new Vector2(0, 40));
        var ageText = Kit.Place(card, Kit.Text("岁", TypeSize.Caption, Palette.InkSoft, width: CardWidth - 12, height: 34), new Vector2(0.5f, 0f), new Vector2(0, 8));

        var button = card.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.96f;
        button.PressedColor = new Color(0.85f, 0.85f, 0.85f);

        var item = card.AddComponent<ClassicCaseItem>();
        item.Picture = loader;
        item.NameText = nameText;
        item.AgeText = ageText;
        item.Detail = detailLayer;
        // The handler captures the loader passed in, so the cards fill that one large picture
        // instead of making their own.
        button.Calls(item, i => i.ButPictureDetail(detail));
        return item;
    }

    /// <summary>A picture loader with its loading and failure looks, placed at the top of <paramref name="parent"/>.</summary>
    public static LoadTextureUrl Pictures(SceneObject parent, string name, float width, float height, Vector2 offset)
    {
        var frame = Kit.Place(parent, Kit.Box(name, width, height), new Vector2(0.5f, 1f), offset);
        Kit.Plate(frame, Palette.Soft, 20).RaycastTarget = false;
        var loader = frame.AddComponent<LoadTextureUrl>();
        // There is no sprite yet, as the picture arrives at run time; PreserveAspect then keeps
        // its proportions inside the frame.
        var shown = Kit.Center(frame, Kit.Picture(null!, width, height, name: "图"));
        shown.PreserveAspect = true;
        // The icon is sized from the shorter side: 70.4 units in a card's 176 frame and 211.2 in
        // the 528 frame of the large picture.
        var loading = Kit.Center(frame, Kit.Icon("hourglass-not-done", MathF.Min(width, height) * 0.4f));
        loading.Owner.Name = "加载中";
        var fail = Kit.Center(frame, Kit.Icon("framed-picture", MathF.Min(width, height) * 0.4f));
        fail.Owner.Name = "加载失败";
        // Only the hourglass stays active, so a new frame starts in its loading look.
        shown.Owner.Active = false;
        fail.Owner.Active = false;
        loader.SuccessObj = shown.Owner;
        loader.LoadObj = loading.Owner;
        loader.FailObj = fail.Owner;
        return loader;
    }
}
