namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>Lights the task's digits in the 3 × 3 grid. Life cycle: that of every kind screen component.</summary>
public sealed class BrainGamesShiningNumbersInterfacePlaceholder : BrainGamesInterfacePlaceholder
{
    public override string KindName => BrainGamesKinds.ShiningNumbers;

    protected override BrainGamesLevels MakeLevels(int stage) => new BrainGamesShiningNumbersLevels(stage);

    protected override BrainGamesTaskCreator MakeTask(BrainGamesLevels levels) => new BrainGamesShiningNumbersTaskCreator((BrainGamesShiningNumbersLevels)levels);

    protected override void Show(BrainGamesGameManager gm, BrainGamesTaskCreator task) =>
        gm.SetScreenMatrix3x3Values(((BrainGamesShiningNumbersTaskCreator)task).litDigits);
}
