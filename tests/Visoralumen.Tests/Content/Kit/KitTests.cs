/*
 * Checks the shared UI kit by building real controls and measuring them: contrast, text and touch
 * sizes, dialog and toast behaviour, stretchable pictures, icons and long dropdown captions.
 * Pictures are drawn into a MemoryPictureStore, so no package folder is needed. BuildSampler makes
 * the sampler scene inside such a store and a build scope. The toast and dropdown tests step the
 * engine before they measure, and Pixel turns raw texture bytes into colours that can be compared.
 */
using System.Numerics;
using Visoralumen.App.Kit;
using Visoralumen.Content;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Scenes.Sampler;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Tests.Content.Kit;

public sealed class KitTests : EngineTest
{
    /// <summary>
    /// Each row gives a label for the failure message, a text colour and the plate behind it. A new
    /// pairing in the palette is checked only once it has a row here.
    /// </summary>
    public static TheoryData<string, Color, Color> TextOnPlates => new()
    {
        { "ink on card", Palette.Ink, Palette.Card },
        { "soft ink on card", Palette.InkSoft, Palette.Card },
        { "ink on soft plate", Palette.Ink, Palette.Soft },
        { "soft ink on soft plate", Palette.InkSoft, Palette.Soft },
        { "ink on primary", Palette.Ink, Palette.Primary },
        { "white on accent", Palette.OnDark, Palette.Accent },
        { "white on alert", Palette.OnDark, Palette.Alert },
        { "white on toast", Palette.OnDark, Palette.ToastPlate },
        { "ink on background", Palette.Ink, Palette.Background },
        { "soft ink on background", Palette.InkSoft, Palette.Background },
    };

    [Theory]
    [MemberData(nameof(TextOnPlates))]
    public void TextColoursStandOutFromTheirPlates(string pair, Color text, Color plate) =>
        Assert.True(Color.Contrast(text, plate) >= 4.5f, $"{pair}: {Color.Contrast(text, plate):0.00}");

    [Fact]
    public void TheSamplerKeepsTextLargeControlsPressableAndPagesBetweenTheBars()
    {
        var scene = BuildSampler();
        var objects = scene.AllObjects().ToList();
        foreach (var o in objects)
        {
            if (o.GetComponent<Text>() is { } t)
                Assert.True(t.FontSize >= TypeSize.Smallest, $"{o.Name}: {t.FontSize}");
            if (o.GetComponent<Selectable>() is not null)
            {
                // Both sides must reach the minimum, so a wide but thin control fails.
                var size = o.RectTransform.Rect.Size;
                Assert.True(size.X >= Visoralumen.Content.Kit.MinTouch && size.Y >= Visoralumen.Content.Kit.MinTouch, $"{o.Name}: {size}");
            }
        }

        // Pages scroll between the title bar and the tab bar, whatever their height.
        var pages = objects.Where(o => o.Name.EndsWith('页')).ToList();
        // Pages are found by the last character of their names. The count keeps a rename from
        // leaving the loop below with nothing to check.
        Assert.Equal(4, pages.Count);
        foreach (var page in pages)
        {
            Assert.NotNull(page.GetComponent<ScrollRect>());
            Assert.NotNull(page.GetComponent<RectMask2D>());
            // Anchors from zero to one tie the page to its parent's edges, so its size follows the
            // space it is given.
            Assert.Equal((Vector2.Zero, Vector2.One), (page.RectTransform.AnchorMin, page.RectTransform.AnchorMax));
        }
    }

    [Fact]
    public void DialogButtonsCallTheirTargetAndCloseTheDialog()
    {
        var scene = new Scene("Dialog");
        SceneObject dialog;
        Toast toast;
        using (scene.BeginBuild())
        {
            toast = Visoralumen.Content.Kit.Toast();
            dialog = Visoralumen.Content.Kit.Dialog("选择难度", Visoralumen.Content.Kit.Button("简单").Calls(toast, t => t.Show("简单")));
        }

        // The dialog starts closed, so its button is found only when inactive objects are
        // included. Single also fails if a second button appears.
        var clicked = dialog.GetComponentsInChildren<Button>(includeInactive: true).Single().Clicked;
        // The order matters: the button's own call comes first, and the dialog adds its closing
        // call after it.
        Assert.Equal(["Toast.Show(简单)", "Panel.Close()"], clicked.Bindings.Select(b => b.ToString()));
        Assert.False(dialog.Active);
        Assert.Equal(Visoralumen.Content.Kit.DialogOrder, dialog.GetComponent<Canvas>()!.SortingOrder);
        Assert.True(dialog.Transform.GetChild(0).Owner.GetComponent<Image>()!.RaycastTarget, "the backdrop takes the pointer");
    }

    [Fact]
    public void ToastShowsItsTextInTheMiddleOfItsPlateAndHidesItOnTime()
    {
        var toast = Visoralumen.Content.Kit.Toast();
        toast.Show("闪闪亮的小星星");
        // The plate and label need a layout pass before their screen rectangles can be compared.
        Visoralumen.Engine.EngineHost.Step(2);

        var plate = Canvas.ScreenRect(toast.Plate!.RectTransform);
        var label = Canvas.ScreenRect(toast.Label!.RectTransform);
        Assert.Equal(plate.Center, label.Center);
        // A second message replaces the text but does not restart the timer. It is shown after 1
        // second and gone 0.9 seconds later, which a fresh start of the timer would not allow if a
        // message normally lasts longer than that.
        Visoralumen.Engine.EngineHost.StepSeconds(1f);
        toast.Show("第二条");
        Assert.Equal("第二条", toast.Label.Content);
        Visoralumen.Engine.EngineHost.StepSeconds(0.9f);
        Assert.False(toast.IsShown, "the first message's timer hides the second");
    }

    [Fact]
    public void SlicedPicturesHaveBordersThatCoverTheirCorners()
    {
        var store = new MemoryPictureStore();
        var face = KitPictures.Face(store, Palette.Primary, 28);
        var again = KitPictures.Face(store, Palette.Primary, 28);

        // The same colour and radius give back the same texture object, so equal faces share one
        // picture in the store.
        Assert.Same(face.Texture, again.Texture);
        Assert.Equal(face.Texture.AssetKey, face.Texture.Name);
        // The border is in texture pixels, and 100 / PixelsPerUnit scales it to layout units: at
        // 200 pixels per unit, a border of 56 covers a radius of 28.
        Assert.True(face.Border.X * 100 / face.PixelsPerUnit >= 28, "the corner radius lies inside the border");
        Assert.True(face.Border.X + face.Border.Z < face.Texture.Width, "a middle column is left to stretch");

        // The top row of the face is lighter than its lower lip: the highlight and the lip show.
        var top = Pixel(face.Texture, face.Texture.Width / 2, 6);
        // Both samples come from the middle column, clear of the rounded corners, and a few rows
        // inside the edge.
        var bottom = Pixel(face.Texture, face.Texture.Width / 2, face.Texture.Height - 3);
        Assert.True(top.Luminance() > bottom.Luminance());
    }

    [Fact]
    public void IconsAreDrawnFromTheEmojiSet()
    {
        var icon = KitPictures.Icon(new MemoryPictureStore(), "red-apple", 64);

        // The texture has twice the requested size in each direction: 64 gives 128.
        Assert.Equal(128, icon.Texture.Width);
        var opaque = 0;
        // Starts at byte 3 and moves by 4, so it reads only alpha values. More than a quarter of
        // the 16384 pixels, 4096, must be nearly opaque, which an empty picture would fail.
        for (var i = 3; i < icon.Texture.Pixels.Length; i += 4)
            opaque += icon.Texture.Pixels[i] > 200 ? 1 : 0;
        Assert.True(opaque > 128 * 128 / 4, $"only {opaque} opaque pixels");
        Assert.Throws<KeyNotFoundException>(() => IconSet.Svg("no-such-icon"));

        // An alias draws its parent, mirrored where the set says so; a finished build lets the set
        // go, and the next use reads it again.
        var left = IconSet.Svg("backhand-index-pointing-left");
        var right = IconSet.Svg("backhand-index-pointing-right");
        Assert.True(IconSet.Has("backhand-index-pointing-right"));
        Assert.Contains("scale(-1 1)", right, StringComparison.Ordinal);
        Assert.DoesNotContain("scale(-1 1)", left, StringComparison.Ordinal);
        // Cuts the opening svg tag and the closing one from the left hand; the shapes between them
        // must appear unchanged inside the mirrored drawing.
        Assert.Contains(left[left.IndexOf('>', StringComparison.Ordinal)..^"</svg>".Length], right, StringComparison.Ordinal);
        BuildCaches.Clear();
        Assert.Equal(right, IconSet.Svg("backhand-index-pointing-right"));
    }

    [Fact]
    public void ADropdownKeepsALongChoiceOnOneLine()
    {
        var scene = new Scene("Dropdown");
        Dropdown dropdown;
        // The store has to be in use while the controls are created, since the kit draws their
        // pictures then. The build scope is closed first and the store released after it.
        using (Visoralumen.Content.Kit.Use(new MemoryPictureStore()))
        using (scene.BeginBuild())
        {
            var screen = Visoralumen.Content.Kit.Screen("Screen");
            dropdown = Visoralumen.Content.Kit.Center(screen, Visoralumen.Content.Kit.Dropdown("开始视力", 288, false, "1.5（5.2）", "0.25（4.4）", "一米"));
        }

        SceneManager.Open(scene);
        Visoralumen.Engine.EngineHost.Step(2);
        var caption = dropdown.CaptionText!;
        // Pairs an option with whether its caption must shrink. Only the nine characters of
        // "0.25（4.4）" are too wide; the last pair shows that the size returns to normal after a
        // shrunk caption.
        foreach (var (index, shrinks) in new[] { (0, false), (1, true), (2, false) })
        {
            dropdown.Value = index;
            var layout = caption.Layout;
            Assert.Equal(1, layout.LineCount);
            Assert.InRange(layout.FontSize, TypeSize.Smallest, TypeSize.Body);
            Assert.Equal(shrinks, layout.FontSize < TypeSize.Body);
            // Half a unit is allowed for rounding in the measured text width.
            Assert.True(layout.Size.X <= caption.RectTransform.Rect.Width + 0.5f, $"{dropdown.Options[index].Text}: {layout.Size.X}");
        }
    }

    private static Scene BuildSampler()
    {
        var scene = new Scene(SamplerScene.SceneName);
        using (Visoralumen.Content.Kit.Use(new MemoryPictureStore()))
        using (scene.BeginBuild())
            new SamplerScene().Build(scene);
        return scene;
    }

    /// <summary>
    /// Pixels lie row by row, four bytes each: in a texture 4 wide, x 1 and y 2 give (8 + 1) * 4 =
    /// 36. The caller must keep x below the width, or the colour comes from the next row.
    /// </summary>
    private static Color Pixel(Visoralumen.Engine.Rendering.Texture t, int x, int y)
    {
        var i = ((y * t.Width) + x) * 4;
        return new Color(t.Pixels[i] / 255f, t.Pixels[i + 1] / 255f, t.Pixels[i + 2] / 255f, t.Pixels[i + 3] / 255f);
    }
}
