/*
 * Writes a three-operand task as one line of text. MakeLevels and MakeTask supply the base class
 * with this kind's parameters and task, and Show reads the operands and signs back from that task.
 */
using System.Globalization;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>Shows "8 + 12 / 3 = ?" on the simple screen. Life cycle: that of every kind screen component.</summary>
public sealed class BrainGamesThreeNumbersInterfacePlaceholder : BrainGamesInterfacePlaceholder
{
    /// <summary>The task line of the simple text screen.</summary>
    [Required]
    public Text? taskText;

    public override string KindName => BrainGamesKinds.ThreeNumbers;

    protected override BrainGamesLevels MakeLevels(int stage) => new BrainGamesThreeNumbersLevels(stage);

    protected override BrainGamesTaskCreator MakeTask(BrainGamesLevels levels) => new BrainGamesThreeNumbersTaskCreator((BrainGamesThreeNumbersLevels)levels);

    protected override void Show(BrainGamesGameManager gm, BrainGamesTaskCreator task)
    {
        var t = (BrainGamesThreeNumbersTaskCreator)task;
        // The operands are shown in the order they are worked on, with no brackets, so the reader
        // must apply products and quotients first, as the task creator does.
        if (taskText is not null)
            taskText.Content = string.Create(CultureInfo.InvariantCulture, $"{t.firstOperand} {t.FirstSign} {t.secondOperand} {t.SecondSign} {t.thirdOperand} = ?");
    }
}
