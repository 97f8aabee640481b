using System.Globalization;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>Shows "[ ] - [ ] = 8" on the simple screen; two presses fill the brackets. Life cycle: that of every kind screen component.</summary>
public sealed class BrainGamesEquationInterfacePlaceholder : BrainGamesInterfacePlaceholder
{
    /// <summary>The task line of the simple text screen.</summary>
    [Required]
    public Text? taskText;

    public override string KindName => BrainGamesKinds.Equation;

    protected override int NumberOfCorrectAnswers => 2;

    protected override BrainGamesLevels MakeLevels(int stage) => new BrainGamesEquationLevels(stage);

    protected override BrainGamesTaskCreator MakeTask(BrainGamesLevels levels) => new BrainGamesEquationTaskCreator((BrainGamesEquationLevels)levels);

    protected override void Show(BrainGamesGameManager gm, BrainGamesTaskCreator task)
    {
        var t = (BrainGamesEquationTaskCreator)task;
        if (taskText is not null)
            taskText.Content = string.Create(CultureInfo.InvariantCulture, $"[ ] {t.OperatorSign} [ ] = {t.correctResult}");
    }
}
