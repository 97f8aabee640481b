namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>The parameters of one Choose a symbol stage, from the stage table.</summary>
public sealed class BrainGamesChooseASymbolLevels : BrainGamesLevels
{
    public int maxValueOperand;
    public int maxOperatorCode;

    public BrainGamesChooseASymbolLevels(int levelNumber)
        : base("ChooseASymbol", levelNumber)
    {
    }

    protected override void Read(BrainGamesStageRow row)
    {
        maxValueOperand = row.Int("maxValueOperand");
        maxOperatorCode = row.Int("maxOperatorCode");
    }
}
