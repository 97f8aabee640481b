using System.Globalization;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>Shows "5 [ ] 3 [ ] 3 = 5" on the simple screen; the buttons keep their sign pairs in place. Life cycle: that of every kind screen component.</summary>
public sealed class BrainGamesChoose2SymbolsInterfacePlaceholder : BrainGamesInterfacePlaceholder
{
    /// <summary>The task line of the simple text screen.</summary>
    [Required]
    public Text? taskText;

    public override string KindName => BrainGamesKinds.Choose2Symbols;

    protected override BrainGamesLevels MakeLevels(int stage) => new BrainGamesChoose2SymbolsLevels(stage);

    protected override BrainGamesTaskCreator MakeTask(BrainGamesLevels levels) => new BrainGamesChoose2SymbolsTaskCreator((BrainGamesChoose2SymbolsLevels)levels);

    protected override void Show(BrainGamesGameManager gm, BrainGamesTaskCreator task)
    {
        var t = (BrainGamesChoose2SymbolsTaskCreator)task;
        if (taskText is not null)
            taskText.Content = string.Create(CultureInfo.InvariantCulture, $"{t.firstOperand} [ ] {t.secondOperand} [ ] {t.thirdOperand} = {t.correctResult}");
    }
}
