using System.Globalization;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>Shows "7 ? 3=10" on the simple screen; the buttons show signs. Life cycle: that of every kind screen component.</summary>
public sealed class BrainGamesChooseASymbolInterfacePlaceholder : BrainGamesInterfacePlaceholder
{
    /// <summary>The task line of the simple text screen.</summary>
    [Required]
    public Text? taskText;

    public override string KindName => BrainGamesKinds.ChooseASymbol;

    protected override BrainGamesLevels MakeLevels(int stage) => new BrainGamesChooseASymbolLevels(stage);

    protected override BrainGamesTaskCreator MakeTask(BrainGamesLevels levels) => new BrainGamesChooseASymbolTaskCreator((BrainGamesChooseASymbolLevels)levels);

    protected override void Show(BrainGamesGameManager gm, BrainGamesTaskCreator task)
    {
        var t = (BrainGamesChooseASymbolTaskCreator)task;
        if (taskText is not null)
            taskText.Content = string.Create(CultureInfo.InvariantCulture, $"{t.firstOperand} ? {t.secondOperand}={t.correctResult}");
    }
}
