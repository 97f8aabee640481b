namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>The parameters of one Shining numbers stage, from the stage table.</summary>
public sealed class BrainGamesShiningNumbersLevels : BrainGamesLevels
{
    public int maxNumberSelectedCells;

    public BrainGamesShiningNumbersLevels(int levelNumber)
        : base("ShiningNumbers", levelNumber)
    {
    }

    protected override void Read(BrainGamesStageRow row)
    {
        maxNumberSelectedCells = row.Int("maxNumberSelectedCells");
    }
}
