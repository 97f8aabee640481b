/*
 * Builds the screen a game is played on and the panels that go with it. GameScreen lays out the
 * page from top to bottom and calls TimeBar, TaskScreens, AnswerButtons, Countdown and Training
 * for its parts. Completion and Settings are built apart from that page, one under a given parent
 * and the other on a screen of its own. The methods share state through the game manager: they
 * read its star sprites and sound manager, which must be set first, and store the finished parts
 * in its fields. Parts needed only at certain moments start inactive.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;
using Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;
using Visoralumen.App.Kit;
using Visoralumen.App.Scripts.View.Raster;
using Visoralumen.Content.Pictures;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.BrainGames;

/// <summary>The game screen: status row, time bar, assignment, task screens, answer buttons, training panel and countdown.</summary>
public sealed partial class BrainGamesScene
{
    /// <summary>
    /// The task area's outer size. With the inset of 20 on each side, the task screens get 600 by
    /// 480, and their grids are worked out from those two numbers; change them together.
    /// </summary>
    private const float TaskWidth = 640f;
    private const float TaskHeight = 520f;

    /// <summary>The colourful numbers' plate: dark enough that red, yellow, green and blue all read clearly on it.</summary>
    private static readonly Color NightPlate = Color.Hex("#05070A");

    private static SceneObject GameScreen(SceneObject root, BrainGamesGameManager game)
    {
        var page = Page(root, "GameScreen", shown: false);
        var column = Column(page);
        Kit.Place(column, Kit.IconButton("返回", "left-arrow"), new Vector2(0f, 1f), new Vector2(24, -Top))
            .Calls(game, g => g.BackScreenHandler(2));
        Kit.Place(column, Kit.IconButton("帮助", "red-question-mark"), new Vector2(1f, 1f), new Vector2(-24, -Top))
            .Calls(game, g => g.CallHelp());

        // Rows are placed by their distance below Top: status 0 to 104, time bar 114 to 166,
        // assignment 172 to 248, task area 264 to 784. A taller row means moving those under it.
        var status = Kit.Place(page, Kit.Box("Status", 424, 104), new Vector2(0.5f, 1f), new Vector2(0, -Top));
        Kit.RasterPlate(status, 40);
        game.txt_currenLevelNumberInGame = Kit.Place(status, Kit.Text("1/10", TypeSize.Heading, Palette.Ink, bold: true, width: 120, height: 60), new Vector2(0f, 0.5f), new Vector2(16, 0));
        var stars = Kit.Place(status, Kit.Box("starParentObject", 5 * 50, 50), new Vector2(1f, 0.5f), new Vector2(-20, 0));
        for (var i = 0; i < 5; i++)
        {
            var star = Kit.Place(stars, Kit.Box("Star" + (i + 1), 48, 48), new Vector2(0f, 0.5f), new Vector2(i * 50, 0)).AddComponent<Image>();
            // The row starts with all five stars lit, while the completion panel starts with them
            // unlit.
            star.Sprite = game.starImageOn;
            star.RaycastTarget = false;
        }

        // The manager and the time bar hold this same object, so a star changed through one is
        // changed for both.
        game.starParentObject = stars;
        game.timeBar = TimeBar(page, game, stars);

        var assignment = Kit.Place(page, Kit.Box("txt_Assignment", TaskWidth, 76), new Vector2(0.5f, 1f), new Vector2(0, -Top - 172));
        Kit.Plate(assignment, Palette.Accent, 38).RaycastTarget = false;
        var assignmentText = Kit.Center(assignment, Kit.Text(" ", TypeSize.Body, Palette.OnDark, bold: true, width: TaskWidth - 40, height: 64));
        assignmentText.Wrap = false;
        // Despite its name, this field gets the plate object; the Text is a child of it.
        game.txt_Assignment = assignment;

        var area = Kit.Place(page, Kit.Box("TaskArea", TaskWidth, TaskHeight), new Vector2(0.5f, 1f), new Vector2(0, -Top - 264));
        Kit.Face(area, Palette.Card, Kit.CardRadius).RaycastTarget = false;
        var screens = area.AddChild("parentScreen", rect: true);
        Kit.Stretch(screens, 20, 20, 20, 20);
        game.parentScreen = screens;
        // Placed under root and not under the page, so hiding the game screen does not deactivate
        // the components on it.
        var holder = root.AddChild("InterfacePlaceholders");
        game.interfacePlaceholder_Manager = holder.AddComponent<BrainGamesInterfacePlaceholderManager>();
        // Runs after the holder has its manager component and parentScreen is set; it adds the
        // task screens to one and the kinds' components to the other.
        TaskScreens(screens, holder, game);

        AnswerButtons(page, game);
        // The parent is the area and not parentScreen, whose children are just the task screens.
        Countdown(area, game);
        game.panelTraining = Training(page, game);
        return page;
    }

    private static BrainGamesTimeBar TimeBar(SceneObject page, BrainGamesGameManager game, SceneObject stars)
    {
        var row = Kit.Place(page, Kit.Box("TimeBarRow", TaskWidth, 52), new Vector2(0.5f, 1f), new Vector2(0, -Top - 114));
        // The whole row starts hidden, both bar and percentage. The component returned sits on a
        // child of it, so activating that child alone shows nothing.
        row.Active = false;
        // The bar takes 510 of the 640 units and the percentage 116, which leaves 14 between them.
        var barObject = Kit.Place(row, Kit.Box("TimeBar", TaskWidth - 130, 40), new Vector2(0f, 0.5f));
        Kit.Plate(barObject, Palette.Track, 20, "Track").RaycastTarget = false;
        var area = barObject.AddChild("Area", rect: true);
        Kit.Stretch(area, 4, 4, 4, 4);
        var handle = area.AddChild("Handle", rect: true);
        Kit.Stretch(handle);
        var fill = handle.AddComponent<Image>();
        fill.Sprite = KitPictures.Plate(Kit.Pictures, Palette.Good, 16);
        fill.Type = ImageType.Sliced;
        fill.RaycastTarget = false;
        var scrollbar = barObject.AddComponent<Scrollbar>();
        // The scrollbar serves as a gauge: its handle is the coloured fill, and the player cannot
        // drag it. Size 1 fills the inner area and agrees with the "100%" text.
        scrollbar.HandleRect = handle.RectTransform;
        scrollbar.Interactable = false;
        scrollbar.Size = 1f;
        var percent = Kit.Place(row, Kit.Box("Percent", 116, 52), new Vector2(1f, 0.5f));
        Kit.RasterPlate(percent, 26);
        var text = Kit.Center(percent, Kit.Text("100%", TypeSize.Caption, Palette.Ink, bold: true, width: 108, height: 44));
        var bar = barObject.AddComponent<BrainGamesTimeBar>();
        bar.scrollbar = scrollbar;
        bar.starBar = stars;
        bar.starImageOn = game.starImageOn;
        bar.starImageOff = game.starImageOff;
        bar.gameManager = game;
        bar.TextTimer = text;
        return bar;
    }

    private static void AnswerButtons(SceneObject page, BrainGamesGameManager game)
    {
        Button Answer(string objectName, string argument)
        {
            // The handler learns which button was pressed from this argument and not from the
            // object's name, so the strings must stay as the handler expects them.
            var b = Kit.Button(" ", ButtonStyle.Primary, 304, 112).Calls(game, g => g.ButtonSelectAnswerHandler(argument));
            b.Owner.Name = objectName;
            // One fixed size: answers change every task, and each new size would rasterise its glyphs again.
            var label = b.Owner.GetComponentInChildren<Text>()!;
            label.FontSize = 52;
            // Keeps an answer on one line whatever its length.
            label.Wrap = false;
            return b;
        }

        game.btLeft = Answer("btLeft", "Left");
        game.btRight = Answer("btRight", "Right");
        game.btUp = Answer("btUp", "Up");
        game.btDown = Answer("btDown", "Down");
        // Two columns filled row by row: left and right above, up and down below. The width is 304
        // + 24 + 304 = 632, within the task area's 640.
        var grid = Kit.Grid(2, new Vector2(304, 112), 24, game.btLeft, game.btRight, game.btUp, game.btDown);
        grid.Name = "AnswerButtons";
        Kit.Place(page, grid, new Vector2(0.5f, 0f), new Vector2(0, 48));
    }

    private static void Countdown(SceneObject area, BrainGamesGameManager game)
    {
        var o = Kit.Center(area, Kit.Box("countdown", 260, 260));
        // A radius of 130 on a box of 260 gives a full circle.
        Kit.Face(o, Palette.Accent, 130).RaycastTarget = false;
        var text = Kit.Center(o, Kit.Text("3", 140, Palette.OnDark, bold: true, width: 240, height: 200), new Vector2(0, KitPictures.Lip));
        text.Owner.Name = "CountdownText";
        o.Active = false;
        game.countdown = o;
    }

    private static SceneObject Training(SceneObject page, BrainGamesGameManager game)
    {
        var layer = page.AddChild("panelTraining", rect: true);
        Kit.Stretch(layer);
        var blocker = layer.AddComponent<Image>();
        // The image is invisible but covers the page, so it catches presses meant for the answer
        // buttons while the task stays in view.
        blocker.Color = Color.Clear;
        var start = Kit.Button("开始", width: 280).Calls(game, g => g.TrainingConfirmationHandler());
        // Makes the same call as the page's own back button.
        var back = Kit.SecondaryButton("返回选关", width: 280).Calls(game, g => g.BackScreenHandler(2));
        var card = Kit.Card(TaskWidth, 18,
            Kit.Heading("先做一道练习题"),
            Kit.Text("看清题目，准备好了就点“开始”吧！", TypeSize.Body, Palette.InkSoft, width: 580, height: 44),
            Kit.Row(Kit.Gap, start, back));
        Kit.Place(layer, card, new Vector2(0.5f, 0f), new Vector2(0, 28));
        layer.Active = false;
        return layer;
    }

    private static void Completion(SceneObject panels, BrainGamesGameManager game)
    {
        var blackout = panels.AddChild("blackout", rect: true);
        Kit.Stretch(blackout);
        blackout.AddComponent<Image>().Color = Palette.Dim;
        // The dimming and the panel are separate siblings, each inactive, so both have to be
        // activated, and later hidden, on their own.
        blackout.Active = false;
        game.blackout = blackout;

        var layer = panels.AddChild("panelLevelCompleted", rect: true);
        Kit.Stretch(layer);
        var panel = layer.AddComponent<Panel>();
        var bg = Kit.Box("BG", 200, 200);
        var trophy = Kit.Center(bg, Kit.Icon("trophy", 190));
        var toggle = bg.AddComponent<Toggle>();
        // The trophy is the toggle's checkmark, so turning the toggle on is what reveals it. It
        // starts off, set without notifying listeners, and the player cannot switch it.
        toggle.Checkmark = trophy;
        toggle.Interactable = false;
        toggle.SetIsOnWithoutNotify(false);
        var stars = Kit.Box("panelLevelCompletedStartParent", 5 * 92, 88);
        for (var i = 0; i < 5; i++)
        {
            var star = Kit.Place(stars, Kit.Box("Star" + (i + 1), 84, 84), new Vector2(0f, 0.5f), new Vector2(i * 92, 0)).AddComponent<Image>();
            star.Sprite = game.starImageOff;
            star.RaycastTarget = false;
        }

        var text = Kit.Text(" ", 30, Palette.Ink, align: TextAnchor.UpperLeft, width: 520, height: 216);
        text.Wrap = true;
        text.LineSpacing = 1.15f;
        text.Owner.Name = "txt_levelCompleted";
        // One press does both: it tells the manager to go back and closes this panel.
        var next = Kit.Button("继续", width: 360).Calls(game, g => g.BackScreenHandler(2)).Calls(panel, p => p.Close());
        var card = Kit.Card(600, 20, Kit.Title("完成啦！"), stars, text, next);
        Kit.Center(layer, card, new Vector2(0, -40));
        // Measured from the finished card, whose centre is 40 below the middle. For a card 600
        // high the top edge is at 260 and the trophy box spans 240 to 440, so it overlaps the card
        // by 20.
        Kit.Place(layer, bg, new Vector2(0.5f, 0.5f), new Vector2(0, (Kit.SizeOf(card).Y / 2) + 40));
        layer.Active = false;
        game.panelLevelCompleted = layer;
        game.panelLevelCompletedStartParent = stars;
        game.txt_levelCompleted = text;
    }

    /// <summary>
    /// Needs the sound manager to be set already. The link goes both ways: the switches call it,
    /// and it keeps references to the sound and music switches. The third switch goes to the raster
    /// manager alone and starts off.
    /// </summary>
    private static SceneObject Settings(BrainGamesGameManager game, RasterManager raster)
    {
        var sound = game.soundManager!;
        var layer = Kit.Screen("panelset", Kit.DialogOrder);
        Kit.Fill(layer, "Backdrop", Palette.Dim);
        var fx = Kit.Switch("音效", on: true, width: 480).Calls(sound, (s, on) => s.SetFx(on));
        var music = Kit.Switch("音乐", on: true, width: 480).Calls(sound, (s, on) => s.SetMusic(on));
        var front = Kit.Switch("条纹在前面", on: false, width: 480).Calls(raster, (r, on) => r.RasterLocation(on));
        sound.fxToggle = fx;
        sound.musicToggle = music;
        var group = layer.AddComponent<CanvasGroup>();
        var panel = layer.AddComponent<Panel>();
        // The panel gets the group that covers the whole layer, so the backdrop and the card
        // belong to it together.
        panel.Group = group;
        var close = Kit.Button("好的", width: 480).Calls(panel, p => p.Close());
        Kit.Center(layer, Kit.Card(560, 24, Kit.Heading("设置"), fx, music, front, close));
        layer.Active = false;
        return layer;
    }
}
