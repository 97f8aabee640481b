/*
 * Scatters the task's coloured numbers over the cells of the main screen and words the question
 * for the asked colour. Show blanks the cells, draws one list of places for the numbers of all
 * colours together, and writes each number in its colour before it activates the screen. Colour
 * codes 1 to 4 link the task's number lists, the colour names and the assignment texts.
 */
using System.Globalization;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>
/// Shows the numbers in their colours on the 24-cell screen (the first cell stays empty) and asks
/// for the sum of one colour in the assignment. Life cycle: that of every kind screen component;
/// its task build also clears the manager's <c>needStartLevel</c>.
/// </summary>
public sealed class BrainGamesColorfulNumbersInterfacePlaceholder : BrainGamesInterfacePlaceholder
{
    /// <summary>
    /// Indexed by colour code; the empty entry at 0 only shifts the names so that red is at 1.
    /// </summary>
    private static readonly string[] ColorNames = [string.Empty, "red", "yellow", "green", "blue"];

    [Required]
    public SceneObject? mainScreen;

    public override string KindName => BrainGamesKinds.ColorfulNumbers;

    public override void StartWork()
    {
        BuildTask();
        if (gameManager is not null)
            gameManager.needStartLevel = false;
    }

    protected override BrainGamesLevels MakeLevels(int stage) => new BrainGamesColorfulNumbersLevels(stage);

    protected override BrainGamesTaskCreator MakeTask(BrainGamesLevels levels) => new BrainGamesColorfulNumbersTaskCreator((BrainGamesColorfulNumbersLevels)levels);

    protected override string Assignment(BrainGamesGameManager gm, BrainGamesTaskCreator task)
    {
        var s = gm.txtResourceForGame;
        return ((BrainGamesColorfulNumbersTaskCreator)task).askedColor switch
        {
            1 => s.ColorfulNumbers_Assignment_Red,
            2 => s.ColorfulNumbers_Assignment_Yellow,
            3 => s.ColorfulNumbers_Assignment_Green,
            4 => s.ColorfulNumbers_Assignment_Blue,
            _ => "Error: incorrect value",
        };
    }

    protected override void Show(BrainGamesGameManager gm, BrainGamesTaskCreator task)
    {
        if (mainScreen is null)
            return;
        var t = (BrainGamesColorfulNumbersTaskCreator)task;
        var cells = mainScreen.Transform;
        // Blanks inactive texts as well; otherwise numbers of an earlier task would remain in
        // cells that this one doesn't use.
        for (var i = 0; i < cells.ChildCount; i++)
        {
            if (cells.GetChild(i).Owner.GetComponentInChildren<Text>(includeInactive: true) is { } text)
                text.Content = string.Empty;
        }

        var total = 0;
        for (var c = 1; c <= 4; c++)
            total += t.numbersByColor[c].Length;
        // Places start at 1, which keeps child 0 empty: 24 cells give places 1 to 23. Math.Max
        // keeps the upper end from falling below the lower one when there are fewer than two
        // cells.
        var places = t.secondaryFunctions.CreateRandomNumbersRange(total, 1, Math.Max(1, cells.ChildCount - 1), true);
        // Runs on across the colours without a reset, so each number takes its own entry of
        // places.
        var next = 0;
        for (var c = 1; c <= 4; c++)
        {
            var color = t.secondaryFunctions.GetColorForGame(ColorNames[c]);
            foreach (var v in t.numbersByColor[c])
            {
                var index = places[next++];
                if (index < cells.ChildCount && cells.GetChild(index).Owner.GetComponentInChildren<Text>(includeInactive: true) is { } text)
                {
                    text.Content = v.ToString(CultureInfo.InvariantCulture);
                    text.Color = color;
                }
            }
        }

        mainScreen.Active = true;
    }
}
