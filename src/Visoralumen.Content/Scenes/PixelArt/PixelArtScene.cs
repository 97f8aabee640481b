/*
 * Builds the pixel-art game inside the training frame and links its parts through the fields of
 * P_A_GameController and P_A_Board. Make first fills the controller's picture lists, since the
 * library's card needs one of them. It then builds the library, the painting screen and the board
 * under PanelGame, which starts switched off, and ends with the start panel, the completion dialog
 * and the frame's buttons. PaintingScreen returns the palette and the pointer relay so that Board
 * can tie them to the camera and the board. Patterns for cards, pages, number buttons and tiles
 * lie under one inactive object.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.PixelArt.Scripts;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Pictures.PixelArt;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Input;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.PixelArt;

/// <summary>
/// The pixel-art game: the start panel, the library of picture cards, and the painting screen
/// (the board drawn by its own camera, the clear layer that takes the pointer over it, the back
/// button and the number palette with its page strip), the completion dialog, all inside the
/// training frame.
/// </summary>
public sealed class PixelArtScene : ISceneDefinition
{
    public const string DisplayName = "像素涂色";
    public const string CardIcon = "paintbrush";

    /// <summary>Cards in a row of the library.</summary>
    private const int LibraryColumns = 3;

    /// <summary>
    /// Shared by the grid's cells and the card template, so the two cannot drift apart.
    /// </summary>
    private static readonly Vector2 CardSize = new(200, 250);

    /// <summary>
    /// Taken from the controller, so the scene is registered under the same name the game code
    /// uses.
    /// </summary>
    public string Name => P_A_GameController.SceneName;

    public void Build(Scene scene, ContentContext ctx)
    {
        using (Kit.Use(ctx))
            Make(ctx);
    }

    /// <summary>
    /// Runs inside the Kit.Use scope opened by Build; the order of the steps matters, as later ones
    /// use objects made by earlier ones.
    /// </summary>
    private static void Make(ContentContext ctx)
    {
        var frame = Kit.TrainingFrame();
        var game = new SceneObject("Game").AddComponent<P_A_GameController>();
        foreach (var (name, title, draw) in PixelArtPictures.All)
        {
            // Picture and title are added in the same step, so the same index in both lists
            // belongs to one picture. The library's template reads colorImages[0], so this loop
            // must run before Library and needs at least one picture.
            game.colorImages.Add(PixelArtPictures.Sprite(Kit.Pictures, name, draw));
            game.colorImageTitles.Add(title);
        }

        // The templates under this holder are not switched off themselves; the inactive parent
        // keeps them out of sight. A template placed elsewhere would show up as a stray object.
        var templates = new SceneObject("Templates") { Active = false };
        // Holds the library, the painting screen, the camera and the board, so one switch hides
        // the whole game while the start panel is up.
        var panelGame = new SceneObject("PanelGame") { Active = false };
        game.PanelGame = panelGame;

        var home = Library(game, templates);
        home.Transform.SetParent(panelGame.Transform, keepWorld: false);
        game.canvasHome = home;

        var (main, bottom, relay) = PaintingScreen(game, templates);
        main.Transform.SetParent(panelGame.Transform, keepWorld: false);
        // Has its own switch besides PanelGame's, so turning PanelGame on brings up the library
        // and not the painting screen.
        main.Active = false;
        game.canvasMain = main;

        Board(ctx, game, templates, panelGame, main, bottom, relay);

        var start = Kit.StartPanel(DisplayName, CardIcon);
        start.Start.Calls(game, g => g.But_BackMain(false));
        game.PanelMain = start;

        // The button for another picture uses the same handler as the painting screen's back
        // button, so both ways of leaving a picture run the same code.
        var done = Kit.Dialog(
            "画好啦！",
            "这幅画涂完了，真棒！",
            Kit.Button("再画一幅").Calls(game, g => g.OnMainBackClick()),
            Kit.SecondaryButton("返回菜单").Calls(game, g => g.SceneManagerLoadScene(true)));
        game.completeDialog = done;

        frame.Settings.Menu.Calls(game, g => g.SceneManagerLoadScene(true));
        frame.Settings.Sound.Calls(game, (g, on) => g.Toggle_Music(on));
    }

    /// <summary>The library: a title plate and a scrolling grid that the controller fills with cards.</summary>
    private static SceneObject Library(P_A_GameController game, SceneObject templates)
    {
        var home = Kit.Screen("CanvasHome", Kit.PageOrder);
        // Division rounded up, so a last row that is not full still counts: 7 pictures give (7 +
        // 2) / 3 = 3 rows, and 6 give 8 / 3 = 2.
        var rows = (PixelArtPictures.All.Count + LibraryColumns - 1) / LibraryColumns;
        const float spacing = 20f;
        // There is one gap fewer than there are cards: the width is 3 * 200 + 2 * 20 = 640, and 3
        // rows are 3 * 250 + 2 * 20 = 790 high.
        var grid = Kit.Box("Pictures", (LibraryColumns * CardSize.X) + ((LibraryColumns - 1) * spacing), (rows * CardSize.Y) + ((rows - 1) * spacing));
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = CardSize;
        layout.Spacing = new Vector2(spacing, spacing);
        // A fixed column count makes the grid wrap exactly where the row count above assumed it
        // would.
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = LibraryColumns;
        game.gridLayout = grid;

        var heading = Kit.Box("LibraryTitle", 460, 88);
        Kit.Plate(heading, Palette.Card, 44).RaycastTarget = false;
        Kit.Center(heading, Kit.Text("选一幅画来涂色", TypeSize.Heading, Palette.Ink, bold: true, width: 440));
        var page = Kit.ScrollPage("Library", heading, grid);
        Kit.Stretch(page, 0, 0, 0, 150);
        page.Owner.Transform.SetParent(home.Transform, keepWorld: false);

        var card = templates.AddChild("Card", rect: true);
        card.RectTransform.SizeDelta = CardSize;
        var face = Kit.Face(card, Palette.Card, Kit.CardRadius, Palette.Outline);
        var item = card.AddComponent<P_A_LibraryItem>();
        var picture = Kit.Place(card, Kit.Picture(game.colorImages[0], 160, 160), new Vector2(0.5f, 1f), new Vector2(0, -18));
        // Lets a picture that is not square fit the 160 by 160 frame without being stretched.
        picture.PreserveAspect = true;
        item.image = picture;
        item.title = Kit.Place(card, Kit.Text("图画", TypeSize.Caption, Palette.Ink, bold: true, width: 184, height: 44), new Vector2(0.5f, 0f), new Vector2(0, 16 + KitPictures.Lip));
        var tick = Kit.Place(card, Kit.Icon("check-mark-button", 64), new Vector2(1f, 1f), new Vector2(-6, -6));
        item.dui = tick.Owner;
        var button = card.AddComponent<Button>();
        // The button sits on the card's root, while the pressed tint goes to the face. The handler
        // takes the item as its argument instead of naming a particular card.
        button.TargetGraphic = face;
        button.PressedColor = new Color(0.8f, 0.8f, 0.8f);
        button.PressedScale = 0.93f;
        button.Calls(item, i => i.OnClick());
        game.libraryItemTemplate = item;
        return home;
    }

    /// <summary>The painting screen: the clear input layer, back to the library, and the palette at the foot.</summary>
    private static (SceneObject Main, P_A_BottomButtons Bottom, P_A_EventHandler Relay) PaintingScreen(P_A_GameController game, SceneObject templates)
    {
        var main = Kit.Screen("CanvasMain", Kit.PageOrder);
        // Made before the back button and the palette, so that those lie over it and get their
        // presses first; what they leave uncovered goes to the board. It is invisible, but must
        // stay a raycast target to receive the pointer at all.
        var input = Kit.Fill(main, "BoardInput", Color.Clear);
        input.RaycastTarget = true;
        // Sits on the object of the input layer itself, the one the pointer hits, and passes on to
        // the board and camera that Board assigns to it.
        var relay = input.Owner.AddComponent<P_A_EventHandler>();

        var back = Kit.Place(main, Kit.SecondaryButton("返回图库", width: 196), new Vector2(0.5f, 1f), new Vector2(0, -24));
        back.Calls(game, g => g.OnMainBackClick());

        // The palette: a plate at the foot, a paged scroll view of number buttons, a page strip above it.
        var palette = Kit.Place(main, Kit.Box("Palette", 720, 200), new Vector2(0.5f, 0f));
        var bottom = palette.AddComponent<P_A_BottomButtons>();
        var plate = Kit.Place(palette, Kit.Box("Back", 720, 200), new Vector2(0.5f, 0f));
        // Unlike the other plates this one takes presses, so a touch between two number buttons
        // stops here and does not reach the board's input layer underneath.
        Kit.Plate(plate, Palette.Soft, 28).RaycastTarget = true;
        bottom.back = plate.RectTransform;

        var view = Kit.Place(palette, Kit.Box("Numbers", 720, 180), new Vector2(0.5f, 0f), new Vector2(0, 8));
        // The mask cuts off the pages beside the current one, and the clear image gives the view a
        // surface, so a drag that starts between buttons still counts.
        view.AddComponent<RectMask2D>();
        view.AddComponent<Image>().Color = Color.Clear;
        var content = view.AddChild("Content", rect: true);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        // Clamped and without inertia, the content does not drift by itself, which leaves settling
        // on a page to P_A_SnapScrollRect.
        scroll.MovementType = ScrollMovement.Clamped;
        scroll.Inertia = false;
        var pager = view.AddComponent<P_A_SnapScrollRect>();
        pager.scroll = scroll;
        pager.speed = 60;
        bottom.scrollRect = scroll;
        bottom.pager = pager;

        // The strip starts where the number view ends: 8 + 180 = 188. Its height comes from
        // P_A_BottomButtons, so the layout and the palette's code share one value.
        var strip = Kit.Place(palette, Kit.Box("PageStrip", 420, P_A_BottomButtons.PagerHeight), new Vector2(0.5f, 0f), new Vector2(0, 188));
        Kit.Place(strip, Kit.IconButton("上一页", "left-arrow", 88), new Vector2(0f, 0.5f)).Calls(pager, p => p.PreviousPage());
        Kit.Place(strip, Kit.IconButton("下一页", "right-arrow", 88), new Vector2(1f, 0.5f)).Calls(pager, p => p.NextPage());
        var pagePlate = Kit.Center(strip, Kit.Box("PagePlate", 200, 72));
        Kit.Plate(pagePlate, Palette.Card, 36).RaycastTarget = false;
        pager.tabName = Kit.Center(pagePlate, Kit.Text("1/1", TypeSize.Body, Palette.Ink, bold: true, width: 190, height: 60));
        pager.tabNamePrefix = "第";
        bottom.pagerBar = strip;

        // Only the fill order is set here, from the upper left. The palette's component gets this
        // page and the number button as patterns, since the scroll content starts without
        // children.
        var pageTemplate = templates.AddChild("Page", rect: true);
        var grid = pageTemplate.AddComponent<GridLayoutGroup>();
        grid.StartCorner = GridCorner.UpperLeft;
        grid.ChildAlignment = TextAnchor.UpperLeft;
        bottom.gridTemplate = pageTemplate;
        bottom.numberButtonTemplate = NumberButton(templates);

        var marker = Kit.Box("Selection", 90, 90);
        // The ring is a child of the palette, not of the scroll content, so the view's mask does
        // not clip it and no page grid moves it as if it were a button.
        marker.Transform.SetParent(palette.Transform, keepWorld: false);
        var ring = marker.AddComponent<Image>();
        // A clear middle with a white outline: white takes on whatever tint the image is given, so
        // one sprite serves both selection colours set below.
        ring.Sprite = KitPictures.Face(Kit.Pictures, Color.Clear, 20, Color.White);
        ring.Type = ImageType.Sliced;
        // The ring lies over the chosen number button and would otherwise swallow its presses.
        ring.RaycastTarget = false;
        marker.Active = false;
        bottom.selectionTr = marker.RectTransform;
        bottom.selectionImage = ring;
        bottom.selectionBlackColor = Palette.Ink;
        bottom.selectionWhiteColor = Color.White;
        return (main, bottom, relay);
    }

    /// <summary>A palette button: a rounded face in the number's colour, the number, and the tick shown when it is finished.</summary>
    private static P_A_NumberButton NumberButton(SceneObject templates)
    {
        var o = templates.AddChild("NumberButton", rect: true);
        o.RectTransform.SizeDelta = new Vector2(90, 90);
        var faceObject = o.AddChild("Face", rect: true);
        // An inset of 8 on each side leaves a face of 90 - 16 = 74, so the 90-wide selection ring
        // has room around it.
        Kit.Stretch(faceObject, 8, 8, 8, 8);
        // White, so that tinting the image with a number's colour shows that colour unchanged.
        var face = Kit.Plate(faceObject, Color.White, 18, "Colour");
        face.RaycastTarget = true;
        var number = o.AddComponent<P_A_NumberButton>();
        number.image = face;
        number.numberText = Kit.Center(o, Kit.Text("1", TypeSize.Button, Palette.Ink, bold: true, width: 80, height: 60));
        number.checkedIcon = Kit.Center(o, Kit.Icon("check-mark-button", 52)).Owner;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedColor = new Color(0.8f, 0.8f, 0.8f);
        button.PressedScale = 0.9f;
        button.Calls(number, n => n.OnClick());
        number.button = button;
        return number;
    }

    /// <summary>
    /// Creates the camera, the tile pool and the board, then joins them to the palette, relay and
    /// main screen made earlier.
    /// </summary>
    private static void Board(ContentContext ctx, P_A_GameController game, SceneObject templates, SceneObject panelGame, SceneObject main, P_A_BottomButtons bottom, P_A_EventHandler relay)
    {
        var cameraObject = new SceneObject("BoardCamera") { Active = false };
        cameraObject.Transform.SetParent(panelGame.Transform, keepWorld: false);
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        // Half the height of the view, so the camera starts out showing 6 world units from top to
        // bottom.
        camera.OrthographicSize = 3f;
        camera.NearClip = 0.1f;
        camera.FarClip = 40f;

        // The raster behind the game shows round the picture: the camera only clears depth.
        camera.ClearFlags = CameraClearFlags.Depth;
        var zoom = cameraObject.AddComponent<GesturesCameraZoom>();
        zoom.Camera = camera;
        zoom.Pinch = false;
        zoom.WheelStep = 0.12f;
        var control = cameraObject.AddComponent<P_A_MainCamera>();
        control.mainCamera = camera;
        // The camera stands at z = -10, so a depth of 10 in front of it is the plane z = 0, where
        // the board object lies. Move the camera along z and this must change too.
        control.ScreenDepth = 10f;

        // Not placed under PanelGame, so the pool stays active while the game's panel is switched
        // off.
        var pool = new SceneObject("TilePool").AddComponent<P_A_TilePooler>();
        var tileTemplate = templates.AddChild("Tile").AddComponent<P_A_Tile>();
        pool.tileTemplate = tileTemplate;
        pool.poolAmount = 20;

        var boardObject = new SceneObject("Board") { Active = false };
        boardObject.Transform.SetParent(panelGame.Transform, keepWorld: false);
        var board = boardObject.AddComponent<P_A_Board>();
        // Three materials of one kind under separate paths, so each can be changed alone; the one
        // for numbers also carries the texture with the digits.
        board.material = ctx.Asset("Materials/PixelArt/tiles.mat", Material.TransparentVertexColor());
        board.ErrorTilesaterial = ctx.Asset("Materials/PixelArt/colours.mat", Material.TransparentVertexColor());
        board.numberMaterial = ctx.Asset("Materials/PixelArt/numbers.mat", Material.TransparentVertexColor(PixelArtArt.Numbers(Kit.Pictures)));
        board.boardCam = camera;
        board.bottomButtons = bottom;
        board.eventHandler = relay;
        board.mainCam = control;
        board.tilePooler = pool;
        board.mainCanvasTr = main.RectTransform;
        board.cameraZoomControl = zoom;
        board.backGuard = boardObject.AddChild("BackGuard");
        board.sound = boardObject.AddComponent<AudioSource>();
        board.paintClip = Sound(ctx, SoundBank.PopName);
        board.wrongClip = Sound(ctx, SoundBank.WrongName);
        board.numberDoneClip = Sound(ctx, SoundBank.RightName);
        board.completeClip = Sound(ctx, SoundBank.WinName);
        // Board, camera control and relay refer to one another, so these links are closed last,
        // when all three exist.
        control.board = board;
        relay.board = board;
        relay.mainCam = control;

        game.board = board;
        // The camera and the board are not part of the CanvasMain tree, so hiding that screen
        // would not hide them. The list gives the controller both, to switch along with it.
        game.mainScreenObjects.Add(cameraObject);
        game.mainScreenObjects.Add(boardObject);
    }

    /// <summary>
    /// Keeps the game's folder name in one place for the four clips above.
    /// </summary>
    private static AudioClip Sound(ContentContext ctx, string name) => ctx.BankSound("PixelArt", name);
}
