using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.TextSelect.Scripts;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Scenes.TextLine;
using Visoralumen.Content.Tables;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.TextSelect;

/// <summary>
/// The text-select game: the start panel with the word list and the level, and the play screen
/// with the title, the row of character cells with its blanks, four lettered option buttons and
/// the explanation, inside the training frame.
/// </summary>
public sealed class TextSelectScene : ISceneDefinition
{
    /// <summary>Cells in the text row: enough for the longest equation.</summary>
    public const int Cells = 8;

    public const int Options = 4;

    public string Name => TS_GameManager.SceneName;

    public void Build(Scene scene, ContentContext ctx)
    {
        using (Kit.Use(ctx))
            Make(ctx);
    }

    private static void Make(ContentContext ctx)
    {
        var frame = Kit.TrainingFrame();
        var game = new SceneObject("Game").AddComponent<TS_GameManager>();
        game.Sound = game.Owner.AddComponent<AudioSource>();
        game.ACs = TextGameScreens.Clips(ctx, TS_GameManager.SceneName);
        game.tL_Item = TextGamesWords.Create();
        game.HanZi = TextGamesPool.HanZi;

        var canvas = Kit.Screen("TextSelectCanvas", Kit.PageOrder);
        canvas.Active = false;
        game.PanelGame = canvas;
        (game.title, game.count) = TextGameScreens.Header(canvas);
        (game.connet, game.provenance) = TextGameScreens.Explanation(canvas, new Vector2(0, -330), 300);

        var cells = TextGameScreens.Row(canvas, "Cells", new Vector2(0, 250), 100, 8).Owner;
        game.RowWidth = 680;
        for (var i = 0; i < Cells; i++)
        {
            var cell = cells.AddChild("Cell" + i, rect: true);
            var plate = TextGameScreens.Plate(cell, "Face", 56).Owner;
            plate.GetComponent<Image>()!.RaycastTarget = false;

            // The blank: a yellow plate with a dashed look, shown while the character is missing.
            var mark = plate.AddChild("Blank", rect: true);
            Kit.Stretch(mark, 8, 8 + KitPictures.Lip, 8, 8);
            Kit.Plate(mark, Palette.Primary, 12, "Fill").RaycastTarget = false;
            mark.Active = false;
        }

        var options = Kit.Center(canvas, Kit.Box("Options", 624, 264), new Vector2(0, 20));
        var grid = options.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(300, 120);
        grid.Spacing = new Vector2(24, 24);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        for (var i = 0; i < Options; i++)
            Option(options, i);

        game.GridObjs.Add(cells);
        game.GridObjs.Add(options);

        var (word, level, parts) = TextGameScreens.Dropdowns();
        game.Dropdown_Word = word;
        game.Dropdown_Level = level;
        var start = Kit.StartPanel("选字填空", "memo", parts);
        start.Start.Calls(game, g => g.StartInit());
        game.StartPanel = start;

        // The game has its own way home, which also ends the training.
        frame.Bar.Home.Clicked.Bindings.Clear();
        frame.Bar.Home.Calls(game, g => g.BackNative());
        frame.Settings.Menu.Calls(game, g => g.MainScene(true));
        frame.Settings.Sound.Calls(game, (g, on) => g.ToggleMusic(on));
    }

    /// <summary>An option button: its letter as its first child, its answer as its second, pressed down when touched.</summary>
    private static void Option(SceneObject parent, int i)
    {
        var o = parent.AddChild("Option" + i, rect: true);
        var face = o.AddComponent<Image>();
        face.Sprite = KitPictures.Face(Kit.Pictures, Palette.Card, Kit.ButtonRadius, Palette.Outline);
        face.Type = ImageType.Sliced;
        var letter = Kit.Text("ABCD"[i] + ":", TypeSize.Button, Palette.Accent, bold: true, align: TextAnchor.MiddleLeft, width: 80, height: 90);
        letter.Owner.Name = "Letter";
        Kit.Place(o, letter, new Vector2(0f, 0.5f), new Vector2(24, KitPictures.Lip / 2));
        var answer = Kit.Text(string.Empty, 56, Palette.Ink, bold: true, width: 190, height: 100);
        answer.Owner.Name = "Answer";
        Kit.Place(o, answer, new Vector2(1f, 0.5f), new Vector2(-20, KitPictures.Lip / 2));
        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedColor = new Color(0.8f, 0.8f, 0.8f);
        button.PressedScale = 0.93f;
        var item = o.AddComponent<TS_Item>();
        button.Calls(item, t => t.But_Item());
    }
}
