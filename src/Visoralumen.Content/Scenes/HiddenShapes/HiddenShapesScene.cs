/*
 * Assembles the scene of a picture-guessing game and holds no game logic itself. Build opens Kit
 * for the given context, and Make then creates the training frame, the controller
 * HSGGameController and the panels inside that scope. The controller is the hub: the steps store
 * widgets, sprites and sounds in its fields and bind button presses to its methods. Play also
 * fills HSGClips with the animators of the silhouette and the answer buttons. The controller and
 * frame must exist before the panels, because the later steps write to the one and hook up the
 * settings of the other.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.HiddenShapes.Scripts;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Pictures.HiddenShapes;
using Visoralumen.Engine.Animation;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.HiddenShapes;

/// <summary>
/// The hidden-shapes game: a silhouette on a white card, four answer buttons below it, the score
/// and the clock at the top, and the main, settings and result panels, inside the training frame.
/// </summary>
public sealed class HiddenShapesScene : ISceneDefinition
{
    public const string DisplayName = "猜影子";
    public const string CardIcon = "bust-in-silhouette";
    /// <summary>
    /// Four cells fill the two-by-two grid exactly; another count needs a new size for the answer
    /// box in Play.
    /// </summary>
    public const int AnswerCount = 4;

    /// <summary>The silhouette's side at the easiest difficulty, in units.</summary>
    public const float ShapeSide = 420f;

    /// <summary>
    /// The dropdown lists these in array order, so moving a name changes which position a player's
    /// choice stands for.
    /// </summary>
    public static readonly string[] DifficultyNames = ["简单", "普通", "困难", "超难"];

    /// <summary>
    /// Taken from the controller, so the scene's name and the one the controller uses cannot drift
    /// apart.
    /// </summary>
    public string Name => HSGGameController.SceneName;

    public void Build(Scene scene, ContentContext ctx)
    {
        // Kit's helpers are static and are not handed the context, so all building has to happen
        // before this scope is disposed.
        using (Kit.Use(ctx))
            Make(ctx);
    }

    private static void Make(ContentContext ctx)
    {
        var frame = Kit.TrainingFrame();
        var game = new SceneObject("Game").AddComponent<HSGGameController>();
        game.Sound = game.Owner.AddComponent<AudioSource>();
        game.soundCorrect = Sound(ctx, SoundBank.RightName);
        game.soundWrong = Sound(ctx, SoundBank.WrongName);
        game.soundTimeUp = Sound(ctx, SoundBank.LoseName);
        foreach (var (_, pictures) in ShapeSets.All)
        {
            // Sets are added in the order of ShapeSets.All, the same order MainPanel uses for the
            // picture dropdown. Option n therefore names the set added nth, and sorting or
            // filtering one side alone would show the wrong pictures.
            var set = new HSGGameSkins { skinList = new Engine.Rendering.Sprite[pictures.Length] };
            for (var i = 0; i < pictures.Length; i++)
                set.skinList[i] = ShapePictures.Picture(ctx, pictures[i].Icon, pictures[i].Answer);
            game.SkinLists.Add(set);
        }

        // Must be added before Play, which hands it the animators.
        var clips = game.Owner.AddComponent<HSGClips>();
        Play(game, clips);
        MainPanel(game);
        Screens(game, frame);
    }

    /// <summary>The play screen: score and clock plates, the silhouette card and the answer grid.</summary>
    private static void Play(HSGGameController game, HSGClips clips)
    {
        var hud = Kit.Screen("PanelGame", Kit.PageOrder);
        hud.Active = false;
        game.TextGameScore = Kit.CounterPlate(hud, "ScorePlate", "glowing-star", "0", 230, new Vector2(0f, 1f), new Vector2(24, -152));
        game.TextGameTime = Kit.CounterPlate(hud, "TimePlate", "alarm-clock", "30", 210, new Vector2(1f, 1f), new Vector2(-24, -152), 90);

        // The silhouette stands on a white card, so it holds on every raster.
        var card = Kit.Center(hud, Kit.Box("ShapeCard", 500, 500), new Vector2(0, 64));
        Kit.Face(card, Palette.Card, Kit.CardRadius, Palette.Outline).RaycastTarget = false;
        var question = Kit.Place(card, Kit.Box("Question", 300, 64), new Vector2(0.5f, 1f), new Vector2(0, 40));
        Kit.Plate(question, Palette.Primary, 32).RaycastTarget = false;
        Kit.Center(question, Kit.Text("这是什么？", TypeSize.Body, Palette.Ink, bold: true, width: 280));
        var shape = Kit.Center(card, Kit.Box("Shape", ShapeSide, ShapeSide));
        var image = shape.AddComponent<Image>();
        // The holder is a 420-unit square; a picture twice as wide as high is drawn 420 by 210
        // instead of being stretched, which would distort the outline to be guessed.
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        // The black tint is what makes a silhouette of the coloured picture: only its outline
        // stays readable.
        image.Color = Engine.Mathematics.Color.Black;
        var shapePlayer = shape.AddComponent<Animator>();
        shapePlayer.PlayOnStart = false;
        game.shapeHolder = shape.RectTransform;
        clips.Shape = shapePlayer;

        // The box fits the grid exactly: 2 × 300 + 24 = 624 wide and 2 × 120 + 24 = 264 high.
        // Change it together with the cell size, spacing or number of answers.
        var answers = Kit.Place(hud, Kit.Box("Answers", 624, 264), new Vector2(0.5f, 0f), new Vector2(0, 150));
        var grid = answers.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(300, 120);
        grid.Spacing = new Vector2(24, 24);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        for (var i = 0; i < AnswerCount; i++)
        {
            var button = Answer(i);
            button.Owner.Transform.SetParent(answers.Transform, keepWorld: false);
            // Declared inside the loop, so each press handler captures its own button. The
            // controller is told the pressed button's transform, not an index.
            var self = button.Transform;
            button.Calls(game, g => g.ChooseAnswer(self));
            clips.Answers.Add(button.Owner.GetComponent<Animator>()!);
        }

        // The buttons are children of this transform in the order their animators entered
        // clips.Answers, so child i and animator i belong to the same answer.
        game.answersHolder = answers.Transform;
        game.PanelGame = hud;
    }

    /// <summary>An answer button: its name in a child "Text", and a tick and a cross badge its clips show.</summary>
    private static Button Answer(int index)
    {
        var button = Kit.Button("？", ButtonStyle.Secondary, 300, 120);
        button.Owner.Name = "Answer" + index;
        button.PressedScale = 1f;

        // Between turns the buttons wait greyed but solid, so their names stay on a plate.
        button.DisabledColor = new Engine.Mathematics.Color(0.86f, 0.86f, 0.86f, 1f);
        var label = button.Owner.GetComponentInChildren<Text>()!;
        label.Owner.Name = "Text";
        label.FontSize = TypeSize.Heading;
        // The badge names come from HSGClips, so the objects made here and the clips that show
        // them agree on one spelling. Both start hidden, leaving a fresh button unmarked.
        foreach (var (name, icon) in new[] { (HSGClips.RightBadge, "check-mark-button"), (HSGClips.WrongBadge, "cross-mark") })
        {
            var badge = Kit.Place(button.Owner, Kit.Icon(icon, 64), new Vector2(1f, 0.5f), new Vector2(-12, 4));
            badge.Owner.Name = name;
            badge.Owner.Active = false;
        }

        // Play fetches this animator with a null-forgiving lookup, so it has to be on the button
        // before Answer returns.
        button.Owner.AddComponent<Animator>().PlayOnStart = false;
        return button;
    }

    /// <summary>The main panel: the game's picture, the picture set and the difficulty, and play.</summary>
    private static void MainPanel(HSGGameController game)
    {
        var sets = new string[ShapeSets.All.Length];
        for (var i = 0; i < sets.Length; i++)
            sets[i] = ShapeSets.All[i].Name;
        game.SkinsDropdown = Kit.Dropdown("图片", 440, false, sets);
        game.DifficultyDropdown = Kit.Dropdown("难度", 440, false, DifficultyNames);
        var start = Kit.StartPanel(DisplayName, CardIcon, Kit.Labelled("图片", game.SkinsDropdown), Kit.Labelled("难度", game.DifficultyDropdown));
        start.Start.Calls(game, g => g.But_StartGame());
        game.PanelMain = start;
    }

    /// <summary>
    /// Wires the result panel and the frame's settings to the controller. Back and the settings'
    /// menu button both pass true to LoadScene, while Again passes false.
    /// </summary>
    private static void Screens(HSGGameController game, TrainingFrame frame)
    {
        var result = Kit.ResultPanel();
        result.Again.Calls(game, g => g.LoadScene(false));
        result.Back.Calls(game, g => g.LoadScene(true));

        Kit.NumberScore(result);
        game.PanelOver = result;
        game.txt_score = result.Score;
        game.txt_history = result.Best;

        frame.Settings.Menu.Calls(game, g => g.LoadScene(true));
        frame.Settings.Sound.Calls(game, (g, on) => g.Toggle_Music(on));
        game.PanelSet = frame.Settings;
    }

    private static AudioClip Sound(ContentContext ctx, string name) => ctx.BankSound("HiddenShapes", name);
}
