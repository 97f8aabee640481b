/*
 * Builds the Raster page and draws the pattern badges its slots show. Build attaches HomeRaster
 * first, then fills in its references as it creates the header, group options, slots, pager and
 * the card for an empty group. The slots are a fixed set that share one swatch array and one
 * toggle group; group and page buttons call HomeRaster, while a tap on a slot goes through its
 * HomeRasterItem. Swatches, SwatchColours and DrawSwatch turn each pair of pattern and colour word
 * into a sprite.
 */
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
    /// <summary>
    /// The order matters: Build names each toggle after its position, so "0" is 红蓝 and "3" is 全部.
    /// </summary>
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
            // Declared inside the loop so that each handler captures its own toggle.
            var toggle = toggles[i];
            toggle.Owner.Name = i.ToString(CultureInfo.InvariantCulture);
            toggle.CallsOnChange(raster, r => r.ToggleTypeList(toggle));
            raster.TogglesType.Add(toggle);
        }

        var swatches = Swatches();
        // The group sits on an object of its own, apart from the slots it links. Switching off is
        // allowed, so a page may show no chosen slot.
        var state = page.AddChild("选中", rect: true).AddComponent<ToggleGroup>();
        state.AllowSwitchOff = true;
        var slots = new EngineObject[HomeRaster.PageSize];
        for (var i = 0; i < slots.Length; i++)
        {
            // RasterItems and the column are filled in the same order, so an item's index is also
            // its place on screen.
            var slot = Slot(i, swatches, raster, state);
            raster.RasterItems.Add(slot);
            slots[i] = slot.Owner;
        }

        // Five slots of 112 with four gaps of 14 take 616, so the column ends at 966, just above
        // the pager at 986.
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
        // Starts hidden because it occupies the same area as the slots.
        empty.Active = false;
        raster.Empty = empty;
        return raster;
    }

    /// <summary>
    /// One slot: the button on the row takes the tap, and a separate toggle on a child object only
    /// holds whether the slot is chosen.
    /// </summary>
    private static HomeRasterItem Slot(int index, Sprite[] swatches, HomeRaster raster, ToggleGroup state)
    {
        var o = Kit.Box("光栅" + index.ToString(CultureInfo.InvariantCulture), Kit.ContentWidth, 112);
        var face = Kit.Face(o, Palette.Card, 26, Palette.Track);
        var chosenLook = o.AddChild("On", rect: true);
        Kit.Stretch(chosenLook);
        // Lies over the whole row, so it must not take the taps meant for the button.
        Kit.Face(chosenLook, Palette.Soft, 26, Palette.Good, shadow: false).RaycastTarget = false;
        var picture = Kit.Place(o, Kit.Picture(swatches[0], 84, 84, name: "条纹"), new Vector2(0f, 0.5f), new Vector2(18, 2));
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
        // The player cannot flip this directly; a tap reaches HomeRasterItem.OnClick through the
        // button instead.
        toggle.Interactable = false;
        toggle.SetIsOnWithoutNotify(false);
        // Hidden by hand to match the toggle, which was just set off without notifying and has no
        // ToggleLook yet.
        chosenLook.Active = false;
        var look = toggleObject.AddComponent<ToggleLook>();
        look.Toggle = toggle;
        look.On = chosenLook;

        var item = o.AddComponent<HomeRasterItem>();
        item.Toggles = toggle;
        item.TextTitle = title;
        item.Chooser = raster;
        button.Calls(item, i => i.OnClick());
        var swatch = o.AddComponent<RasterSwatch>();
        swatch.Item = item;
        swatch.Picture = picture;
        swatch.Swatches = swatches;
        return item;
    }

    /// <summary>
    /// The slot pictures: for each pattern a raster's name may name and each colour set, a small
    /// rounded badge of that pattern in those colours, in the order <see cref="RasterSwatch.Index"/> reads them.
    /// </summary>
    private static Sprite[] Swatches()
    {
        var sprites = new Sprite[RasterSwatch.Patterns.Length * RasterSwatch.Colours.Length];
        for (var p = 0; p < RasterSwatch.Patterns.Length; p++)
        {
            for (var k = 0; k < RasterSwatch.Colours.Length; k++)
            {
                // A lambda captures the loop variable itself, not its value, so the pattern is
                // copied for each sprite.
                var pattern = p;
                var colours = SwatchColours(RasterSwatch.Colours[k]);
                // Both indexes are in the key, so no two combinations share a picture.
                var key = "Home/raster-swatch-" + p.ToString(CultureInfo.InvariantCulture) + "-" + k.ToString(CultureInfo.InvariantCulture) + ".png";
                var texture = Kit.Pictures.Picture(key, SwatchSize, SwatchSize, c => DrawSwatch(c, pattern, colours));
                // Colours vary fastest: with four colour sets, pattern 2 with set 1 would land at
                // 2 * 4 + 1 = 9.
                sprites[(p * RasterSwatch.Colours.Length) + k] = new Sprite(texture, pixelsPerUnit: 200f) { Name = key };
            }
        }

        return sprites;
    }

    /// <summary>
    /// Twice the 84 units at which a slot shows the picture.
    /// </summary>
    private const int SwatchSize = 168;

    /// <summary>
    /// Reads one colour per character, so "红蓝" gives red then blue, and any character not listed
    /// gives white. The word must not be empty, because DrawSwatch divides by the number of
    /// colours.
    /// </summary>
    private static SKColor[] SwatchColours(string word)
    {
        var colours = new SKColor[word.Length];
        for (var i = 0; i < word.Length; i++)
        {
            colours[i] = word[i] switch
            {
                '红' => new SKColor(230, 57, 70),
                '蓝' => new SKColor(40, 100, 220),
                '绿' => new SKColor(46, 160, 67),
                '黑' => new SKColor(34, 30, 28),
                _ => SKColors.White,
            };
        }

        return colours;
    }

    /// <summary>
    /// Patterns 1, 2 and the default cycle through all the colours; 3 and 4 keep the last one as
    /// background and cycle through the rest.
    /// </summary>
    private static void DrawSwatch(SKCanvas c, int pattern, SKColor[] colours)
    {
        const float size = SwatchSize, band = 28;
        using var clip = new SKRoundRect(new SKRect(0, 0, size, size), 36, 36);
        // Paired with Restore below, which drops both the rounded clip and any rotation before the
        // rim is drawn.
        c.Save();
        c.ClipRoundRect(clip, antialias: true);
        using var paint = new SKPaint { IsAntialias = true };
        switch (pattern)
        {
            case 1:
                // 168 / 28 gives exactly six bands, three of each colour when there are two.
                for (var i = 0; i * band < size; i++)
                {
                    paint.Color = colours[i % colours.Length];
                    c.DrawRect(new SKRect(0, i * band, size, (i + 1) * band), paint);
                }

                break;
            case 2:
                c.RotateDegrees(-35, size / 2, size / 2);
                // Starts left of the badge and runs past its right side, from -112 to 252, so the
                // turned stripes still cover the corners.
                for (var i = -4; i * band < size * 1.5f; i++)
                {
                    // The remainder of a negative number is negative in C#, so the length is added
                    // back: with two colours, -3 gives -1, then 1.
                    paint.Color = colours[((i % colours.Length) + colours.Length) % colours.Length];
                    c.DrawRect(new SKRect(i * band, -size, (i + 1) * band, size * 2), paint);
                }

                break;
            case 3:
                paint.Color = colours[^1];
                c.DrawRect(new SKRect(0, 0, size, size), paint);
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = band * 0.6f;
                // Waves are 33.6 apart. The limit goes one band past the bottom, so a sixth wave
                // is drawn along y = 168 and its crests show.
                for (var i = 0; i * band * 1.2f < size + band; i++)
                {
                    using var builder = new SKPathBuilder();
                    var y = i * band * 1.2f;
                    builder.MoveTo(new SKPoint(0, y));
                    // Steps of 6 land exactly on 168, so the line reaches the right edge after one
                    // and a half sine periods.
                    for (var x = 0; x <= size; x += 6)
                        builder.LineTo(new SKPoint(x, y + (MathF.Sin(x / size * MathF.Tau * 1.5f) * 12)));
                    using var wave = builder.Detach();
                    // Max keeps the divisor at 1 when there is a single colour; with three, the
                    // waves alternate between the first two.
                    paint.Color = colours[i % Math.Max(1, colours.Length - 1)];
                    c.DrawPath(wave, paint);
                }

                break;
            case 4:
                paint.Color = colours[^1];
                c.DrawRect(new SKRect(0, 0, size, size), paint);
                for (var row = 0; row < 3; row++)
                {
                    for (var col = 0; col < 3; col++)
                    {
                        // The middle row is shifted right by 12, so its last dot is centred at 150
                        // and reaches 170, where the clip trims it.
                        var centre = new SKPoint(30 + (col * 54) + (row % 2 * 12), 30 + (row * 54));
                        paint.Color = colours[(row + col) % Math.Max(1, colours.Length - 1)];
                        c.DrawCircle(centre, 20, paint);
                        paint.Color = new SKColor(255, 255, 255, 150);
                        c.DrawCircle(centre.X - 7, centre.Y - 7, 6, paint);
                    }
                }

                break;
            // Vertical bands, for pattern 0 and any index without a case of its own.
            default:
                for (var i = 0; i * band < size; i++)
                {
                    paint.Color = colours[i % colours.Length];
                    c.DrawRect(new SKRect(i * band, 0, (i + 1) * band, size), paint);
                }

                break;
        }

        c.Restore();

        // A soft rim keeps white stripes apart from the white card.
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(0xE4, 0xD6, 0xC3) };
        // Inset by half the 4-wide stroke, so the rim's outer edge meets the picture's border
        // without being cut; the radius drops from 36 to 34 to match.
        using var edge = new SKRoundRect(new SKRect(2, 2, size - 2, size - 2), 34, 34);
        c.DrawRoundRect(edge, rim);
    }
}
