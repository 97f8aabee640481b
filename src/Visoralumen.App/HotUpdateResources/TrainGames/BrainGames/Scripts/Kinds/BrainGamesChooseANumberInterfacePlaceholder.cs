/*
 * Connects the hidden-operand task to the simple text screen. MakeLevels and MakeTask supply the
 * matching levels and task types, which is what the casts in MakeTask and Show rely on. Show then
 * writes the equation with a question mark in place of the hidden operand.
 */
using System.Globalization;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>Shows "?+5=12" or "7+?=12" on the simple screen. Life cycle: that of every kind screen component.</summary>
public sealed class BrainGamesChooseANumberInterfacePlaceholder : BrainGamesInterfacePlaceholder
{
    /// <summary>The task line of the simple text screen.</summary>
    [Required]
    public Text? taskText;

    public override string KindName => BrainGamesKinds.ChooseANumber;

    protected override BrainGamesLevels MakeLevels(int stage) => new BrainGamesChooseANumberLevels(stage);

    protected override BrainGamesTaskCreator MakeTask(BrainGamesLevels levels) => new BrainGamesChooseANumberTaskCreator((BrainGamesChooseANumberLevels)levels);

    protected override void Show(BrainGamesGameManager gm, BrainGamesTaskCreator task)
    {
        var t = (BrainGamesChooseANumberTaskCreator)task;
        // Tests operandIndexForHide in the same way as HiddenValue, with 1 for the first operand
        // and anything else for the second, so the question mark stands where the judged number
        // belongs.
        if (taskText is not null)
            taskText.Content = t.operandIndexForHide == 1
                ? string.Create(CultureInfo.InvariantCulture, $"?{t.OperatorSign}{t.secondOperand}={t.correctResult}")
                : string.Create(CultureInfo.InvariantCulture, $"{t.firstOperand}{t.OperatorSign}?={t.correctResult}");
    }
}
