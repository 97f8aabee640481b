/*
 * Builds the pages the player passes through before a game: the main menu, the choice of kind and
 * the list of ten stages. Each method makes a page under the shared root, fills it with Kit
 * controls and ties their presses to the menu or game manager. LevelSelect also stores its texts,
 * icon and list in the game manager's fields. The manager's graphicsManager, IMG_lock and
 * starImageOff must be set before LevelSelect runs, because they are read while the page is built.
 */
using System.Globalization;
using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;
using Visoralumen.Content.Pictures;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.BrainGames;

/// <summary>The main menu, the kind select and the stage list.</summary>
public sealed partial class BrainGamesScene
{
    /// <summary>Where pages begin below the top bar, in units from the top.</summary>
    private const float Top = 152f;

    /// <summary>
    /// Pages are siblings stretched over the same root, so they overlap and are told apart by
    /// Active alone. A page that starts hidden is still built in full, and references to its parts
    /// can be handed out at once.
    /// </summary>
    private static SceneObject Page(SceneObject root, string name, bool shown)
    {
        var page = root.AddChild(name, rect: true);
        Kit.Stretch(page);
        page.Active = shown;
        return page;
    }

    private static SceneObject MainMenu(SceneObject root, BrainGamesMainMenuManager menu)
    {
        var page = Page(root, "MainMenu", shown: true);
        var start = Kit.Button("开始训练").Calls(menu, m => m.callGameScreen());
        var card = Kit.Card(560, 28,
            Kit.Icon("brain", 240),
            Kit.Title("脑力训练"),
            Kit.Paragraph("动动脑筋，算一算、数一数、比一比！", 480, TypeSize.Body, Palette.InkSoft, TextAnchor.UpperCenter),
            start);
        Kit.Center(page, card, new Vector2(0, -40));
        return page;
    }

    private static SceneObject KindSelect(SceneObject root, BrainGamesGameManager game, BrainGamesMainMenuManager menu)
    {
        var page = Page(root, "KindSelect", shown: false);
        Header(page, "选择训练").Calls(menu, m => m.backToMainScreen());
        var tiles = new EngineObject[KindIcons.Length];
        for (var i = 0; i < KindIcons.Length; i++)
        {
            // Each entry of KindIcons must name a kind that Find knows; a null result would throw
            // on the next line.
            var kind = BrainGamesKinds.Find(KindIcons[i].Kind)!;
            // A local of this pass, so each tile's handler keeps its own name. Capturing i instead
            // would leave all handlers with its last value. The tile shows ShortName, but the
            // handler gets Name.
            var name = kind.Name;
            tiles[i] = Kit.TileButton(kind.ShortName, KindIcons[i].Icon, 200, 168).Calls(game, g => g.SelectGameTypeHandler(name));
        }

        var grid = Kit.Grid(3, new Vector2(200, 168), 16, tiles);
        // The header plate ends 4 + 96 = 100 units below Top, so 112 leaves a gap of 12.
        Kit.Place(page, grid, new Vector2(0.5f, 1f), new Vector2(0, -Top - 112));
        return page;
    }

    /// <summary>
    /// The page's middle column, as wide as the reference canvas and as tall as the page: a header
    /// placed in it stays over the centred content when a wide window makes the page wider.
    /// </summary>
    private static SceneObject Column(SceneObject page)
    {
        var column = page.AddChild("Column", rect: true);
        var rt = column.RectTransform;
        rt.AnchorMin = new Vector2(0.5f, 0f);
        rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        // Both x anchors are 0.5, so 720 is the full width. The y anchors run from 0 to 1, so a
        // height of 0 adds nothing to the page's own.
        rt.SizeDelta = new Vector2(720, 0);
        return column;
    }

    /// <summary>A page title on a plate with the back button at its left; returns the back button.</summary>
    private static Button Header(SceneObject page, string title)
    {
        var column = Column(page);
        var back = Kit.Place(column, Kit.IconButton("返回", "left-arrow"), new Vector2(0f, 1f), new Vector2(24, -Top));
        var plate = Kit.Place(column, Kit.Box("Header", 504, 96), new Vector2(1f, 1f), new Vector2(-24, -Top - 4));
        Kit.RasterPlate(plate, 48);
        Kit.Center(plate, Kit.Heading(title, width: 480));
        // The caller decides where the button leads, by adding its own call to it.
        return back;
    }

    private static SceneObject LevelSelect(SceneObject root, BrainGamesGameManager game)
    {
        var page = Page(root, "LevelSelect", shown: false);
        var column = Column(page);
        Kit.Place(column, Kit.IconButton("返回", "left-arrow"), new Vector2(0f, 1f), new Vector2(24, -Top))
            .Calls(game, g => g.BackScreenHandler(1));
        // Header only centres a fixed title, so this page makes its own plate, with an icon and a
        // name whose references go to the manager.
        var header = Kit.Place(column, Kit.Box("Header", 504, 104), new Vector2(1f, 1f), new Vector2(-24, -Top));
        Kit.RasterPlate(header, 40);
        var icon = Kit.Place(header, Kit.Box("element_icon_Level", 84, 84), new Vector2(0f, 0.5f), new Vector2(20, 0)).AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        game.graphicsManager!.element_icon_Level = icon;
        // The icon covers 20 to 104 across the plate, so the name starts at 120 and ends at 500,
        // just inside the 504 units.
        game.txt_showNameGame = Kit.Place(header, Kit.Text(" ", TypeSize.Title, Palette.Ink, bold: true, align: TextAnchor.MiddleLeft, width: 380, height: 80), new Vector2(0f, 0.5f), new Vector2(120, 0));

        var description = Kit.Text(" ", TypeSize.Heading, Palette.Accent, bold: true, width: 584, height: 56);
        // With wrapping off, a long line has to shrink to fit: the size may go from Heading down
        // to Body, but not below.
        description.BestFit = true;
        description.MinSize = TypeSize.Body;
        description.MaxSize = TypeSize.Heading;
        description.Wrap = false;
        game.txt_Description = description;
        var help = Kit.Text(" ", 30, Palette.Ink, align: TextAnchor.UpperLeft, width: 584, height: 214);
        help.Wrap = true;
        help.LineSpacing = 1.15f;
        help.Owner.Name = "txt_Help";
        game.txt_Help = help;
        var card = Kit.Card(640, 12, description, help);
        Kit.Place(page, card, new Vector2(0.5f, 1f), new Vector2(0, -Top - 124));

        // Kept inactive, so it is not drawn; the manager still gets a real Text to work with.
        var name = Kit.Place(page, Kit.Text(" ", width: 10), new Vector2(0f, 0f));
        name.Owner.Name = "txt_nameGame";
        name.Owner.Active = false;
        game.txt_nameGame = name;

        var entries = new EngineObject[10];
        // Stages count from 1 while the array counts from 0: entry 0 is stage 1, entry 9 is stage
        // 10.
        for (var i = 0; i < entries.Length; i++)
            entries[i] = LevelEntry(game, i + 1);
        var list = Kit.Grid(5, new Vector2(116, 156), 14, entries);
        list.Name = "levelsList";
        // The list hangs 28 units under the card, so the card must be complete before it is
        // measured. A card 300 high puts the list at 152 + 124 + 300 + 28 = 604 from the top.
        Kit.Place(page, list, new Vector2(0.5f, 1f), new Vector2(0, -Top - 124 - Kit.SizeOf(card).Y - 28));
        game.levelsList = list;
        return page;
    }

    /// <summary>A stage entry: the disc with the number (or a lock) and five small stars.</summary>
    private static Button LevelEntry(BrainGamesGameManager game, int stage)
    {
        var label = stage.ToString(CultureInfo.InvariantCulture);
        var o = Kit.Box("Level" + label, 116, 156);
        var face = Kit.Face(o, Palette.Card, 24, Palette.Outline);
        var lockIcon = Kit.Place(o, Kit.Box("image_lock_icon", 76, 76), new Vector2(0.5f, 1f), new Vector2(0, -14)).AddComponent<Image>();
        lockIcon.Sprite = game.IMG_lock;
        lockIcon.PreserveAspect = true;
        lockIcon.RaycastTarget = false;
        // The number takes the same 76 by 76 spot as the lock. Both start active, so showing one
        // alone means switching the other off.
        var number = Kit.Place(o, Kit.Text(label, TypeSize.Heading, Palette.OnDark, bold: true, width: 76, height: 76), new Vector2(0.5f, 1f), new Vector2(0, -14));
        number.Owner.Name = "Text_Level_Number";
        for (var k = 1; k <= 5; k++)
        {
            // Stars start at x = 4, 26, 48, 70 and 92; the last ends at 112, which leaves 4 units
            // on either side of the 116.
            var star = Kit.Place(o, Kit.Box("Image_star_" + k.ToString(CultureInfo.InvariantCulture), 20, 20), new Vector2(0f, 0f), new Vector2(4 + ((k - 1) * 22), 22 + KitPictures.Lip)).AddComponent<Image>();
            star.Sprite = game.starImageOff;
            star.RaycastTarget = false;
        }

        var button = o.AddComponent<Button>();
        // Press feedback is tied to the face, the entry's background, and not to the lock or the
        // stars, which let presses through.
        button.TargetGraphic = face;
        button.PressedScale = 0.93f;
        button.PressedColor = new Engine.Mathematics.Color(0.8f, 0.8f, 0.8f);
        return button.Calls(game, g => g.selectLevelHandler(stage));
    }
}
