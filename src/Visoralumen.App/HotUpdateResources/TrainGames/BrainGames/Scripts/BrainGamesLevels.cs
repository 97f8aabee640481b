namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;

/// <summary>
/// The parameters of one stage of a kind, read from the stage table: the tasks per stage, the
/// kind's stage count and the time-bar step, and the kind's own values (read by <see cref="Read"/>).
/// A stage number outside the kind's table gets the kind's default row. Made for one task build.
/// </summary>
public abstract class BrainGamesLevels
{
    public int levelNumber;
    public int totalLevelsInGame;
    public int totalStagesInGame;
    public float stepTimer;

    protected BrainGamesLevels(string keyStem, int levelNumber)
    {
        KeyStem = keyStem;
        this.levelNumber = levelNumber;
    }

    public string KeyStem { get; }

    public void CreateLevel()
    {
        var table = BrainGamesStageTable.Current ?? throw new InvalidOperationException("The brain games' stage table is not loaded.");
        totalLevelsInGame = table.Tasks(KeyStem);
        totalStagesInGame = table.Stages(KeyStem);
        stepTimer = table.Step(KeyStem);
        Read(table.Row(KeyStem, levelNumber));
    }

    protected abstract void Read(BrainGamesStageRow row);
}
