using System.Globalization;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>Shows "12 - 5 = ?" on the simple screen. Life cycle: that of every kind screen component.</summary>
public sealed class BrainGamesCalculationInterfacePlaceholder : BrainGamesInterfacePlaceholder
{
    /// <summary>The task line of the simple text screen.</summary>
    [Required]
    public Text? taskText;

    public override string KindName => BrainGamesKinds.Calculation;

    protected override BrainGamesLevels MakeLevels(int stage) => new BrainGamesCalculationLevels(stage);

    protected override BrainGamesTaskCreator MakeTask(BrainGamesLevels levels) => new BrainGamesCalculationTaskCreator((BrainGamesCalculationLevels)levels);

    protected override void Show(BrainGamesGameManager gm, BrainGamesTaskCreator task)
    {
        var t = (BrainGamesCalculationTaskCreator)task;
        if (taskText is not null)
            taskText.Content = string.Create(CultureInfo.InvariantCulture, $"{t.firstOperand} {t.OperatorSign} {t.secondOperand} = ?");
    }
}
