using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.TextSelect.Scripts;
using Visoralumen.Content.Build;
using Visoralumen.Content.Tables;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.TextLine;

/// <summary>
/// The text-line game: the start panel with the word list and the level, and the play screen
/// with the title, one row of draggable character cells per level (and one for equations) and
/// the explanation, inside the training frame.
/// </summary>
public sealed class TextLineScene : ISceneDefinition
{
    /// <summary>Cell size, spacing and text size of each level's row; the last is the equations' row.</summary>
    private static readonly (int Cells, float Size, float Spacing, float Font)[] Rows =
    [
        (4, 140, 14, 72),
        (5, 120, 12, 64),
        (7, 92, 8, 52),
        (8, 88, 0, 52),
    ];

    public string Name => TL_GameManager.SceneName;

    public void Build(Scene scene, ContentContext ctx)
    {
        using (Kit.Use(ctx))
            Make(ctx);
    }

    private static void Make(ContentContext ctx)
    {
        var frame = Kit.TrainingFrame();
        var game = new SceneObject("Game").AddComponent<TL_GameManager>();
        game.Sound = game.Owner.AddComponent<AudioSource>();
        game.ACs = TextGameScreens.Clips(ctx, TL_GameManager.SceneName);
        game.tL_Item = TextGamesWords.Create();

        var canvas = Kit.Screen(TL_ChangeEquip.CanvasName, Kit.PageOrder);
        canvas.Active = false;
        game.PanelGame = canvas;
        (game.title, game.count) = TextGameScreens.Header(canvas);
        (game.connet, game.provenance) = TextGameScreens.Explanation(canvas, new Vector2(0, -210), 340);
        for (var r = 0; r < Rows.Length; r++)
        {
            var (cells, size, spacing, font) = Rows[r];
            var row = TextGameScreens.Row(canvas, r < Rows.Length - 1 ? "Row" + r : "RowEquation", new Vector2(0, 150), size, spacing).Owner;
            row.Active = false;
            for (var i = 0; i < cells; i++)
            {
                var slot = row.AddChild("Cell" + i, rect: true);
                var tile = TextGameScreens.Plate(slot, "Tile", font);
                tile.Owner.Tag = TL_ChangeEquip.CellTag;
                var drag = tile.Owner.AddComponent<TL_ChangeEquip>();
                drag.uiGroup = tile.Owner.AddComponent<CanvasGroup>();
                drag.tL_Game = game;
            }

            game.GridObjs.Add(row);
        }

        var (word, level, parts) = TextGameScreens.Dropdowns();
        game.Dropdown_Word = word;
        game.Dropdown_Level = level;
        var start = Kit.StartPanel("排字成句", "scroll", parts);
        start.Start.Calls(game, g => g.StartInit());
        game.StartPanel = start;

        // The game has its own way home, which also ends the training.
        frame.Bar.Home.Clicked.Bindings.Clear();
        frame.Bar.Home.Calls(game, g => g.BackNative());
        frame.Settings.Menu.Calls(game, g => g.MainScene(true));
        frame.Settings.Sound.Calls(game, (g, on) => g.ToggleMusic(on));
    }
}
