namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>The parameters of one Min and Max stage, from the stage table.</summary>
public sealed class BrainGamesMinAndMaxLevels : BrainGamesLevels
{
    public int maxValueOperand;
    public int maxOperatorCode;

    public BrainGamesMinAndMaxLevels(int levelNumber)
        : base("MinAndMax", levelNumber)
    {
    }

    protected override void Read(BrainGamesStageRow row)
    {
        maxValueOperand = row.Int("maxValueOperand");
        maxOperatorCode = row.Int("maxOperatorCode");
    }
}
