using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.App.Kit;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.HomePage;

/// <summary>
/// The Raster tab: the chosen raster, the group options, five raster slots and the page buttons.
/// </summary>
public static class RasterTab
{
    public static readonly string[] Groups = ["红蓝", "黑白", "旋转", "全部"];

    public static HomeRaster Build(SceneObject page)
    {
        var raster = page.AddComponent<HomeRaster>();

        var header = Kit.Place(page, Kit.Box("光栅说明", Kit.ContentWidth, 190), new Vector2(0.5f, 1f), new Vector2(0, -24));
        Kit.Face(header, Palette.Card, Kit.CardRadius).RaycastTarget = false;
        Kit.Place(header, Kit.Icon("rainbow", 110), new Vector2(0f, 0.5f), new Vector2(26, 0));
        Kit.Place(header, Kit.Text("选择训练光栅", TypeSize.Heading, Palette.Ink, bold: true, align: TextAnchor.MiddleLeft, width: 460), new Vector2(0f, 1f), new Vector2(156, -26));
        var chosen = Kit.Text("当前光栅：", TypeSize.Caption, Palette.InkSoft, align: TextAnchor.UpperLeft, width: 460, height: 80);
        chosen.Wrap = true;
        Kit.Place(header, chosen, new Vector2(0f, 1f), new Vector2(156, -84));
        raster.TextChosen = chosen;

        var options = Kit.Options(Kit.ContentWidth, Groups);
        Kit.Place(page, options, new Vector2(0.5f, 1f), new Vector2(0, -234));
        var toggles = Kit.Of(options).GetComponentsInChildren<Toggle>(includeInactive: true);
        for (var i = 0; i < toggles.Count; i++)
        {
            var toggle = toggles[i];
            toggle.Owner.Name = i.ToString(CultureInfo.InvariantCulture);
            toggle.CallsOnChange(raster, r => r.ToggleTypeList(toggle));
            raster.TogglesType.Add(toggle);
        }

        var swatch = Swatch();
        var state = page.AddChild("选中", rect: true).AddComponent<ToggleGroup>();
        state.AllowSwitchOff = true;
        var slots = new EngineObject[HomeRaster.PageSize];
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = Slot(i, swatch, raster, state);
            raster.RasterItems.Add(slot);
            slots[i] = slot.Owner;
        }

        Kit.Place(page, Kit.Column(14, slots), new Vector2(0.5f, 1f), new Vector2(0, -350));

        var previous = Kit.IconButton("上一页", "left-arrow").Calls(raster, r => r.PageTurning(false));
        var next = Kit.IconButton("下一页", "right-arrow").Calls(raster, r => r.PageTurning(true));
        var pageText = Kit.Text("1/1", TypeSize.Heading, Palette.Ink, bold: true, width: 200);
        raster.TextScelet = pageText;
        var pager = Kit.Row(40, previous, pageText, next);
        pager.Name = "翻页";
        Kit.Place(page, pager, new Vector2(0.5f, 1f), new Vector2(0, -986));
        raster.Pager = pager;

        var empty = Kit.Card(Kit.ContentWidth, 16, Kit.Icon("hourglass-not-done", 120), Kit.Heading("这一组光栅正在准备中"), Kit.Paragraph("换一组看看吧，或者稍后再来。", 560, TypeSize.Body, Palette.InkSoft, TextAnchor.UpperCenter));
        empty.Name = "光栅准备中";
        Kit.Place(page, empty, new Vector2(0.5f, 1f), new Vector2(0, -360));
        empty.Active = false;
        raster.Empty = empty;
        return raster;
    }

    private static HomeRasterItem Slot(int index, Sprite swatch, HomeRaster raster, ToggleGroup state)
    {
        var o = Kit.Box("光栅" + index.ToString(CultureInfo.InvariantCulture), Kit.ContentWidth, 112);
        var face = Kit.Face(o, Palette.Card, 26, Palette.Track);
        var chosenLook = o.AddChild("On", rect: true);
        Kit.Stretch(chosenLook);
        Kit.Face(chosenLook, Palette.Soft, 26, Palette.Good, shadow: false).RaycastTarget = false;
        Kit.Place(o, Kit.Picture(swatch, 84, 84, name: "条纹"), new Vector2(0f, 0.5f), new Vector2(18, 2));
        var title = Kit.Text(string.Empty, TypeSize.Caption, Palette.Ink, bold: true, align: TextAnchor.MiddleLeft, width: 440, height: 100);
        title.Wrap = true;
        Kit.Place(o, title, new Vector2(0f, 0.5f), new Vector2(118, 2));
        var check = Kit.Place(chosenLook, Kit.Icon("check-mark-button", 60), new Vector2(1f, 0.5f), new Vector2(-20, 2));
        _ = check;

        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.97f;
        button.PressedColor = new Engine.Mathematics.Color(0.85f, 0.85f, 0.85f);

        var toggleObject = o.AddChild("状态", rect: true);
        var toggle = toggleObject.AddComponent<Toggle>();
        toggle.Group = state;
        toggle.Interactable = false;
        toggle.SetIsOnWithoutNotify(false);
        chosenLook.Active = false;
        var look = toggleObject.AddComponent<ToggleLook>();
        look.Toggle = toggle;
        look.On = chosenLook;

        var item = o.AddComponent<HomeRasterItem>();
        item.Toggles = toggle;
        item.TextTitle = title;
        item.Chooser = raster;
        button.Calls(item, i => i.OnClick());
        return item;
    }

    /// <summary>A small striped badge that stands for a raster on every slot.</summary>
    private static Sprite Swatch()
    {
        var texture = Kit.Pictures.Picture("Home/raster-swatch.png", 168, 168, c =>
        {
            using var clip = new SKRoundRect(new SKRect(0, 0, 168, 168), 36, 36);
            c.ClipRoundRect(clip, antialias: true);
            using var paint = new SKPaint { IsAntialias = true };
            for (var i = 0; i < 8; i++)
            {
                paint.Color = i % 2 == 0 ? new SKColor(230, 57, 70) : new SKColor(40, 100, 220);
                c.Save();
                c.RotateDegrees(-30, 84, 84);
                c.DrawRect(new SKRect(-60 + (i * 38), -60, -60 + (i * 38) + 38, 228), paint);
                c.Restore();
            }

            paint.Color = new SKColor(255, 255, 255, 200);
            c.DrawCircle(60, 60, 16, paint);
            c.DrawCircle(112, 104, 12, paint);
        });
        return new Sprite(texture, pixelsPerUnit: 200f) { Name = "raster-swatch" };
    }
}
