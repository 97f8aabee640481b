/*
 * Holds the fixed table that ties each kind's dispatch name to its storage, screen and answer
 * settings. Find scans the table for a name; the task build then takes the answer type from the
 * row, while the player data manager takes the key stem and key count to form and bound its
 * preference keys. The table is filled once, when the class is initialised.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;

/// <summary>The thirteen task kinds, in the order of the first-run set-up.</summary>
public static class BrainGamesKinds
{
    /// <summary>
    /// Compile-time constants, as the switch in BrainGamesGraphicsManager.IconOf needs them for its
    /// patterns. Spaces and case count, since names are compared ordinally.
    /// </summary>
    public const string Calculation = "Calculation";
    public const string ChooseASymbol = "Choose a symbol";
    public const string ChooseANumber = "Choose a number";
    public const string CountingPictures = "Counting pictures";
    public const string MovingNumbers = "Moving numbers";
    public const string FlashingNumbers = "Flashing numbers";
    public const string ColorfulNumbers = "Colorful numbers";
    public const string ShiningNumbers = "Shining numbers";
    public const string MinAndMax = "Min and Max";
    public const string GroupCounting = "Group counting";
    public const string ThreeNumbers = "Three numbers";
    public const string Equation = "Equation";
    public const string Choose2Symbols = "Choose 2 symbols";

    /// <summary>
    /// Looked up in the game manager's responseDataType during a task build; a type with no entry
    /// there leaves the current response type empty.
    /// </summary>
    public const string IntegerType = "integer type";
    public const string StringType = "string type";
    public const string DoubleOperatorType = "double operator type";

    /// <summary>
    /// Key stems are part of the stored preference keys, such as
    /// "Key_Calculation.Level_1_TotalPoints", so changing one cuts off progress already saved. Keys
    /// may exceed Stages: "Three numbers" has 7 stages but 10 keys, so levels 8 to 10 are also set
    /// up, accepted and deleted.
    /// </summary>
    public static IReadOnlyList<BrainGamesKind> All { get; } =
    [
        new(Calculation, "Calculation", 10, 10, "SimpleScreen", "加减运算", IntegerType),
        new(ChooseASymbol, "ChooseASymbol", 10, 10, "SimpleScreen", "选择符号", StringType),
        new(ChooseANumber, "ChooseANumber", 10, 10, "SimpleScreen", "选择数字", IntegerType),
        new(CountingPictures, "CountingPictures", 8, 8, "TwoMatrix3x4AndTextSymbolScreen", "图片计数", IntegerType),
        new(MovingNumbers, "MovingNumbers", 9, 9, "MovingNumberScreen", "移动数字", IntegerType),
        new(FlashingNumbers, "FlashingNumbers", 9, 9, "SimpleScreen", "闪烁数字", IntegerType),
        new(ColorfulNumbers, "ColorfulNumbers", 8, 8, "Matrix_6x4_Txt", "彩色数字", IntegerType),
        new(ShiningNumbers, "ShiningNumbers", 5, 5, "Matrix3x3", "高亮数字", IntegerType),
        new(MinAndMax, "MinAndMax", 6, 6, "Cross", "最大和最小", IntegerType),
        new(GroupCounting, "GroupCounting", 10, 10, "Matrix6x6", "组数运算", IntegerType),
        new(ThreeNumbers, "ThreeNumbers", 7, 10, "SimpleScreen", "三个数字", IntegerType),
        new(Equation, "Equation", 7, 10, "SimpleScreen", "方程式", IntegerType),
        new(Choose2Symbols, "Choose2Symbols", 5, 10, "SimpleScreen", "选择俩符号", DoubleOperatorType),
    ];

    /// <summary>The kind of a dispatch name, compared exactly; null for any other text.</summary>
    public static BrainGamesKind? Find(string? name)
    {
        foreach (var k in All)
        {
            if (string.Equals(k.Name, name, StringComparison.Ordinal))
                return k;
        }

        // The player data manager answers null with a logged error; the task build expects a
        // match, so a component's KindName must be in the table.
        return null;
    }
}
