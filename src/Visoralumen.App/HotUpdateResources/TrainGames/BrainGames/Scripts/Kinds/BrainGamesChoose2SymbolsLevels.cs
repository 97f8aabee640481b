namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts.Kinds;

/// <summary>The parameters of one Choose 2 symbols stage, from the stage table.</summary>
public sealed class BrainGamesChoose2SymbolsLevels : BrainGamesLevels
{
    public int maxValueOperand;
    public string[] leftBtValue = [];
    public string[] topBtValue = [];
    public string[] rightBtValue = [];
    public string[] downBtValue = [];

    public BrainGamesChoose2SymbolsLevels(int levelNumber)
        : base("Choose2Symbols", levelNumber)
    {
    }

    protected override void Read(BrainGamesStageRow row)
    {
        maxValueOperand = row.Int("maxValueOperand");
        leftBtValue = Pair(row.Text("leftBtValue"));
        topBtValue = Pair(row.Text("topBtValue"));
        rightBtValue = Pair(row.Text("rightBtValue"));
        downBtValue = Pair(row.Text("downBtValue"));
    }

    /// <summary>A pair of signs written as two characters, such as "+-".</summary>
    private static string[] Pair(string signs) => [signs[..1], signs[1..2]];
}
