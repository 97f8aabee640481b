/*
 * Builds a Group counting stage and writes its task into a grid of text cells. MakeLevels and
 * MakeTask give the base class this kind's own parameters and task. Show then mixes the task's
 * numbers, draws a cell for each, empties the grid and fills the drawn cells.
 */
using System.Globalization;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>Shows the numbers in random cells of the 6 × 6 screen (never the first). Life cycle: that of every kind screen component.</summary>
public sealed class BrainGamesGroupCountingInterfacePlaceholder : BrainGamesInterfacePlaceholder
{
    [Required]
    public SceneObject? mainScreen;

    public override string KindName => BrainGamesKinds.GroupCounting;

    protected override BrainGamesLevels MakeLevels(int stage) => new BrainGamesGroupCountingLevels(stage);

    protected override BrainGamesTaskCreator MakeTask(BrainGamesLevels levels) => new BrainGamesGroupCountingTaskCreator((BrainGamesGroupCountingLevels)levels);

    protected override void Show(BrainGamesGameManager gm, BrainGamesTaskCreator task)
    {
        if (mainScreen is null)
            return;
        var t = (BrainGamesGroupCountingTaskCreator)task;
        var numbers = t.secondaryFunctions.MixingIntArray(t.Numbers());
        var cells = mainScreen.Transform;
        // The lower bound of 1 keeps child 0 out. Math.Max stops the range from inverting: a
        // screen with one child gives 1 to 1, which the count check below then skips.
        var places = t.secondaryFunctions.CreateRandomNumbersRange(numbers.Length, 1, Math.Max(1, cells.ChildCount - 1), true);
        // Emptied first, or numbers of the previous task would stay in cells the new one doesn't
        // use.
        for (var i = 0; i < cells.ChildCount; i++)
        {
            if (cells.GetChild(i).Owner.GetComponentInChildren<Text>(includeInactive: true) is { } text)
                text.Content = string.Empty;
        }

        for (var j = 0; j < numbers.Length; j++)
        {
            if (places[j] < cells.ChildCount && cells.GetChild(places[j]).Owner.GetComponentInChildren<Text>(includeInactive: true) is { } text)
                text.Content = numbers[j].ToString(CultureInfo.InvariantCulture);
        }
    }
}
