using System.Numerics;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Tables;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.TextLine;

/// <summary>
/// The parts both text games show: the start panel's word-list and level dropdowns, the plate
/// with the title and the count, the plate with the explanation and the source, the character
/// cell, and the sounds (success sounds first, the failure sound last).
/// </summary>
public static class TextGameScreens
{
    /// <summary>The level dropdown's options.</summary>
    public static readonly string[] Levels = ["简单", "普通", "困难"];

    /// <summary>The word-list and level dropdowns, each under its label.</summary>
    public static (Dropdown Word, Dropdown Level, EngineObject[] Parts) Dropdowns()
    {
        var word = Kit.Dropdown("Dropdown_Word", 440, false, TextGamesWords.SkinNames);
        var level = Kit.Dropdown("Dropdown_Level", 440, false, Levels);
        return (word, level, [Kit.Labelled("词库", word), Kit.Labelled("难度", level)]);
    }

    /// <summary>The plate at the top with the title (word list ~ level) and the count of entries.</summary>
    public static (Text Title, Text Count) Header(SceneObject canvas)
    {
        var plate = Kit.Place(canvas, Kit.Box("Header", 640, 150), new Vector2(0.5f, 1f), new Vector2(0, -148));
        Kit.RasterPlate(plate, 36);
        var title = Kit.Place(plate, Kit.Text(string.Empty, TypeSize.Heading, Palette.Ink, bold: true, width: 600, height: 60), new Vector2(0.5f, 1f), new Vector2(0, -18));
        title.Owner.Name = "title";
        var count = Kit.Place(plate, Kit.Text(string.Empty, TypeSize.Body, Palette.Accent, bold: true, width: 600, height: 50), new Vector2(0.5f, 0f), new Vector2(0, 18));
        count.Owner.Name = "count";
        return (title, count);
    }

    /// <summary>The plate with the explanation (or translation, or range) above the source (or original, or hint).</summary>
    public static (Text Connet, Text Provenance) Explanation(SceneObject canvas, Vector2 centre, float height)
    {
        var plate = Kit.Center(canvas, Kit.Box("Explanation", 640, height), centre);
        Kit.RasterPlate(plate, 36);
        var connet = Kit.Place(plate, Kit.Text(string.Empty, TypeSize.Body, Palette.Ink, align: TextAnchor.UpperLeft, width: 592, height: height - 120), new Vector2(0.5f, 1f), new Vector2(0, -24));
        connet.Wrap = true;
        connet.LineSpacing = 1.15f;
        connet.Owner.Name = "connet";
        var provenance = Kit.Place(plate, Kit.Text(string.Empty, TypeSize.Body, Palette.InkSoft, bold: true, align: TextAnchor.LowerLeft, width: 592, height: 80), new Vector2(0.5f, 0f), new Vector2(0, 20));
        provenance.Wrap = true;
        provenance.Owner.Name = "provenance";
        return (connet, provenance);
    }

    /// <summary>
    /// A white plate with a dark outline that holds on every raster, its character as its first
    /// child, stretched over <paramref name="parent"/>.
    /// </summary>
    public static Image Plate(SceneObject parent, string name, float fontSize)
    {
        var o = parent.AddChild(name, rect: true);
        Kit.Stretch(o);
        var image = o.AddComponent<Image>();
        image.Sprite = KitPictures.Face(Kit.Pictures, Palette.Card, 18, Palette.Ink);
        image.Type = ImageType.Sliced;
        var text = Kit.Text(string.Empty, fontSize, Palette.Ink, bold: true);
        text.Owner.Name = "Text";
        text.Owner.Transform.SetParent(o.Transform, keepWorld: false);
        Kit.Stretch(text, 2, KitPictures.Lip, 2, 0);
        return image;
    }

    /// <summary>A row of cells in one line, centred, sized by its grid.</summary>
    public static GridLayoutGroup Row(SceneObject canvas, string name, Vector2 centre, float cell, float spacing)
    {
        var row = Kit.Center(canvas, Kit.Box(name, 704, 160), centre);
        var grid = row.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(cell, cell);
        grid.Spacing = new Vector2(spacing, spacing);
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 1;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        return grid;
    }

    /// <summary>Two success sounds, then the failure sound.</summary>
    public static List<AudioClip> Clips(ContentContext ctx, string scene) =>
        [Sound(ctx, scene, SoundBank.RightName), Sound(ctx, scene, SoundBank.CoinName), Sound(ctx, scene, SoundBank.WrongName)];

    private static AudioClip Sound(ContentContext ctx, string scene, string name) => ctx.BankSound(scene, name);
}
