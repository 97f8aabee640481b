/*
 * Holds the display texts of the brain games as instance fields and hands them out through two
 * lookups. For matches a kind string against the BrainGamesKinds constants and returns four of
 * that kind's fields together; a string that matches none gives four empty strings instead of an
 * exception. CompletionTexts maps a score from 0 to 5 to the texts for that star count, in rising
 * answer grade, and returns an empty array for other scores, so a caller must check the length
 * before it picks one. Completion texts come back with their placeholder still in them.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;

/// <summary>
/// Every text of the brain games: per kind its name (which is also its dispatch name), the
/// assignment shown above a task, the description and the help shown with its stage list; and the
/// 21 completion texts by star count and answer grade. Made by the game manager; fields only.
/// </summary>
public sealed class BrainGamesStringsForTasks
{
    /// <summary>
    /// Literal token that each of the 21 completion texts holds once. The word between the braces
    /// is not an index, so string.Format would throw on these texts; a plain string replacement
    /// works. A new spelling here has to be made in all the texts as well, or the token no longer
    /// matches.
    /// </summary>
    public const string CorrectPlaceholder = "{DCorrAnswers}";
    public const string IncorrectPlaceholder = "{DIncorrAnswers}";

    /// <summary>
    /// A readonly field cannot be a switch label, so For matches the constant
    /// BrainGamesKinds.Calculation and returns this field as the name. Editing the text changes
    /// what is returned but not which kind string is matched; the other names work the same way.
    /// </summary>
    public readonly string Calculate_Name = "Calculation";
    public readonly string Calculate_Assignment = "解决问题";
    public readonly string Calculate_Description = "解决一个数学问题";
    public readonly string Calculate_Help = "目标是找到一个正确的答案。从四种可能的答案中选择正确答案。例如，6+2的正确答案是8";

    public readonly string ChooseASymbol_Name = "Choose a symbol";
    public readonly string ChooseASymbol_Assignment = "选择一个符号来完成问题";
    public readonly string ChooseASymbol_Description = "选择一个符号来解决问题";
    /// <summary>
    /// The example is 2 ? 3 = 5, solved by "+" because 2 + 3 = 5; keep problem and answer in step
    /// when editing.
    /// </summary>
    public readonly string ChooseASymbol_Help = "目标是选择一个符号来完成问题并解决它。例如解决一个问题2？3=5您需要选择一个“+”符号";

    public readonly string ChooseANumber_Name = "Choose a number";
    public readonly string ChooseANumber_Assignment = "选择一个数字来完成这个问题";
    public readonly string ChooseANumber_Description = "选择一个数字来得到答案";
    public readonly string ChooseANumber_Help = "填一个缺的数字，这样问题就解决了。在问题3+？=5中？是缺失的数字2";

    public readonly string CountingPictures_Name = "Counting pictures";
    public readonly string CountingPictures_Assignment = "解决问题";
    public readonly string CountingPictures_Description = "对图片进行计算";
    public readonly string CountingPictures_Help = "你必须解决一个用不同的图片代替数字的问题。图片的数量代表了它的价值。例如3个苹果+4个苹果，正确答案是7";

    public readonly string MovingNumbers_Name = "Moving numbers";
    public readonly string MovingNumbers_Assignment = "解决问题";
    public readonly string MovingNumbers_Description = "解决运动中的问题.";
    /// <summary>
    /// States the rule that the larger number goes first for minus and division: 5 and 30 with a
    /// division sign is read as 30 / 5 = 6, not 5 / 30.
    /// </summary>
    public readonly string MovingNumbers_Help = "目标是解决这个问题以得到正确的答案。如果有减号或除号，则总是先使用较大的数字。所以如果你看到数字5和30和除法符号，正确答案是6";

    public readonly string FlashingNumbers_Name = "Flashing numbers";
    public readonly string FlashingNumbers_Assignment = "将所有显示的数字相加";
    public readonly string FlashingNumbers_Description = "加上你看到的所有数字";
    public readonly string FlashingNumbers_Help = "首先你会看到一组闪烁的数字，你必须把它们加在一起。然后从四种可能性中选择正确答案。";

    public readonly string ColorfulNumbers_Name = "Colorful numbers";
    /// <summary>
    /// This kind has one assignment per colour instead of a single one. For returns only the red
    /// text; the other three are reached by reading their fields directly.
    /// </summary>
    public readonly string ColorfulNumbers_Assignment_Blue = "加上所有蓝色的数字";
    public readonly string ColorfulNumbers_Assignment_Red = "加上所有红色的数字";
    public readonly string ColorfulNumbers_Assignment_Green = "加上所有绿色的数字";
    public readonly string ColorfulNumbers_Assignment_Yellow = "加上所有黄色的数字";
    public readonly string ColorfulNumbers_Description = "相同颜色的数字相加";
    /// <summary>
    /// Names no colour and points to the prompt above the task, so one help text fits all four
    /// assignments.
    /// </summary>
    public readonly string ColorfulNumbers_Help = "你必须加上所有相同颜色的数字。颜色在上方提示中指定。小心点，它变了。";

    public readonly string ShiningNumbers_Name = "Shining numbers";
    public readonly string ShiningNumbers_Assignment = "在突出显示的框中相加所有数字";
    public readonly string ShiningNumbers_Description = "在突出显示的框中计数数字";
    public readonly string ShiningNumbers_Help = "仅计算网格中高亮显示的数字";

    public readonly string MinAndMax_Name = "Min and Max";
    public readonly string MinAndMax_Assignment = "使用最高和最低的数字";
    public readonly string MinAndMax_Description = "用最小数字和最大数字计数";
    /// <summary>
    /// Gives the steps in order: find the highest and the lowest of four numbers, then calculate,
    /// larger number first for minus and division. With 2, 9, 4, 3 and a minus that is 9 - 2 = 7.
    /// </summary>
    public readonly string MinAndMax_Help = "首先确定所示的四个数中的最高数，然后确定最低数，然后解决问题。如果有减号或除号，总是先使用最大的数字";

    public readonly string GroupCounting_Name = "Group counting";
    public readonly string GroupCounting_Assignment = "将显示的所有数字相加";
    public readonly string GroupCounting_Description = "将显示的所有数字相加";
    public readonly string GroupCounting_Help = "将所有显示的数字相加，然后从四种可能性中选择正确的数字";

    public readonly string ThreeNumbers_Name = "Three numbers";
    public readonly string ThreeNumbers_Assignment = "解决问题.";
    public readonly string ThreeNumbers_Description = "三个数的问题.";
    public readonly string ThreeNumbers_Help = "用三个数字解一道题.";

    public readonly string Equation_Name = "Equation";
    public readonly string Equation_Assignment = "填写数字以完成方程式.";
    public readonly string Equation_Description = "填写数字以得到答案.";
    /// <summary>
    /// The order of the two choices matters: for ? - ? = 8 with 1, 5, 9 and 0, picking 9 and then 1
    /// gives 8, while 1 and then 9 gives -8.
    /// </summary>
    public readonly string Equation_Help = "填写第一个数字，然后填写第二个数字，得到正确的方程式。例如，如果问题是？- ? =8，你必须从数字1 5 9 0中选择，首先选择数字9，然后选择数字1";

    public readonly string Choose2Symbols_Name = "Choose 2 symbols";
    public readonly string Choose2Symbols_Assignment = "选择2个符号以获得正确答案";
    public readonly string Choose2Symbols_Description = "为公式选择符号。";
    /// <summary>
    /// The signs are listed in the order they are filled in: 4 ? 4 ? 1 = 1 becomes 4 - 4 + 1 = 1,
    /// while the reverse, 4 + 4 - 1, gives 7.
    /// </summary>
    public readonly string Choose2Symbols_Help = "选择正确的符号来完成等式。例如4？4个？1=1正确的符号是“-”和“+”";

    /// <summary>
    /// The first digit in these names is the star count and the second the answer grade, which runs
    /// from the star count up to 5, so the sets hold 6, 5, 4, 3, 2 and 1 texts. Where the wording
    /// gives a number of mistakes, it is 5 minus the grade: one at grade 4, two at 3, three at 2.
    /// </summary>
    public readonly string GuideTextStar0Answer0 = "您只正确回答测试问题中的{DCorrAnswers}个。很可惜，你不会因为这个结果而被授予一颗星星。";
    public readonly string GuideTextStar0Answer1 = "您已正确回答测试问题中的{DCorrAnswers}个。你的回答很快，但你犯了太多的错误，不能被授予一颗星星。";
    public readonly string GuideTextStar0Answer2 = "您已正确回答测试问题中的{DCorrAnswers}个。虽然你的回答并不慢，但你犯了太多的错误，不能被授予一颗星星。";
    public readonly string GuideTextStar0Answer3 = "您已正确回答测试问题中的{DCorrAnswers}个。但是，你的回答很慢，而且还犯了两次错误。你不会因此得到一颗星星。";
    public readonly string GuideTextStar0Answer4 = "您已正确回答测试问题中的{DCorrAnswers}个。然而，你的回答太慢了，你不能因此而获得星星奖。";
    public readonly string GuideTextStar0Answer5 = "您已正确回答测试问题中的{DCorrAnswers}个。然而，你的回答太慢了，你不能因此得到一颗星星。";
    /// <summary>
    /// The set for one star starts at grade 1, so an index into the array from CompletionTexts is
    /// the grade minus the star count: grade 3 is at index 2.
    /// </summary>
    public readonly string GuideTextStar1Answer1 = "您已正确回答测试问题中的{DCorrAnswers}个。你回答得很快，但你犯了很多错误，所以你的5颗星中只有1颗星。";
    public readonly string GuideTextStar1Answer2 = "您已正确回答测试问题中的{DCorrAnswers}个。你的答案来得很快，但是你已经错误地回答了三次，因此只得到了5颗星中的1颗星.";
    public readonly string GuideTextStar1Answer3 = "您已正确回答测试问题中的{DCorrAnswers}个。你的回答不是很快，你犯了两个错误。5颗星中只有1颗星。";
    public readonly string GuideTextStar1Answer4 = "您已正确回答测试问题中的{DCorrAnswers}个。但是，你回答得很慢，所以你只配得上5颗星中的1颗星.";
    public readonly string GuideTextStar1Answer5 = "您已正确回答测试问题中的{DCorrAnswers}个。但是，你回答得太慢了，所以5颗星中只有1颗星。";
    /// <summary>
    /// The wording itself says 2 stars out of 5, so a text listed under another score would report
    /// the wrong result.
    /// </summary>
    public readonly string GuideTextStar2Answer2 = "您已正确回答测试问题中的{DCorrAnswers}个。你的答案来得很快，但你犯了三个错误，因此只得到了5颗星中的2颗星。";
    public readonly string GuideTextStar2Answer3 = "您已正确回答测试问题中的{DCorrAnswers}个。虽然你的答案并不太慢，但你的两个答案是错误的。因此，你从5中获得2颗星。";
    public readonly string GuideTextStar2Answer4 = "您已正确回答测试问题中的{DCorrAnswers}个。但是，你回答得很慢，并且犯了一个错误，所以你得到了5颗星中的2颗星。";
    public readonly string GuideTextStar2Answer5 = "您已正确回答测试问题中的{DCorrAnswers}个。然而，你回答得很慢，所以你应该得到5个中的2星。";
    public readonly string GuideTextStar3Answer3 = "您已正确回答测试问题中的{DCorrAnswers}个。你的回答很快，但你犯了两个错误，所以5颗星中只有3颗星。";
    public readonly string GuideTextStar3Answer4 = "您已正确回答测试问题中的{DCorrAnswers}个。你的回答很快，但你犯了一个错误，所以5颗星中只有3颗星。";
    public readonly string GuideTextStar3Answer5 = "您已正确回答测试问题中的{DCorrAnswers}个。你的回答不是很快，但你得到了3颗星。";
    public readonly string GuideTextStar4Answer4 = "您已正确回答测试问题中的{DCorrAnswers}个。你的回答来得很快，但你犯了个错误。你应该得到5颗星中的4颗星。";
    public readonly string GuideTextStar4Answer5 = "您已正确回答测试问题中的{DCorrAnswers}个。你的回答很快，你得到了5颗星中的4颗星。";
    /// <summary>
    /// The sole text for score 5, so CompletionTexts(5) has one element and 0 is its only valid
    /// index.
    /// </summary>
    public readonly string GuideTextStar5Answer5 = "您已正确回答测试问题中的{DCorrAnswers}个。你的回答很快，所以你应该得到所有的5颗星！";

    /// <summary>The completion texts a score may draw from: star count s with every answer grade from s to 5.</summary>
    public string[] CompletionTexts(int score) => score switch
    {
        0 => [GuideTextStar0Answer0, GuideTextStar0Answer1, GuideTextStar0Answer2, GuideTextStar0Answer3, GuideTextStar0Answer4, GuideTextStar0Answer5],
        1 => [GuideTextStar1Answer1, GuideTextStar1Answer2, GuideTextStar1Answer3, GuideTextStar1Answer4, GuideTextStar1Answer5],
        2 => [GuideTextStar2Answer2, GuideTextStar2Answer3, GuideTextStar2Answer4, GuideTextStar2Answer5],
        3 => [GuideTextStar3Answer3, GuideTextStar3Answer4, GuideTextStar3Answer5],
        4 => [GuideTextStar4Answer4, GuideTextStar4Answer5],
        5 => [GuideTextStar5Answer5],
        _ => [],
    };

    /// <summary>Name, assignment, description and help of a kind; "Colorful numbers" gives its red assignment.</summary>
    public (string Name, string Assignment, string Description, string Help) For(string kind) => kind switch
    {
        BrainGamesKinds.Calculation => (Calculate_Name, Calculate_Assignment, Calculate_Description, Calculate_Help),
        BrainGamesKinds.ChooseASymbol => (ChooseASymbol_Name, ChooseASymbol_Assignment, ChooseASymbol_Description, ChooseASymbol_Help),
        BrainGamesKinds.ChooseANumber => (ChooseANumber_Name, ChooseANumber_Assignment, ChooseANumber_Description, ChooseANumber_Help),
        BrainGamesKinds.CountingPictures => (CountingPictures_Name, CountingPictures_Assignment, CountingPictures_Description, CountingPictures_Help),
        BrainGamesKinds.MovingNumbers => (MovingNumbers_Name, MovingNumbers_Assignment, MovingNumbers_Description, MovingNumbers_Help),
        BrainGamesKinds.FlashingNumbers => (FlashingNumbers_Name, FlashingNumbers_Assignment, FlashingNumbers_Description, FlashingNumbers_Help),
        BrainGamesKinds.ColorfulNumbers => (ColorfulNumbers_Name, ColorfulNumbers_Assignment_Red, ColorfulNumbers_Description, ColorfulNumbers_Help),
        BrainGamesKinds.ShiningNumbers => (ShiningNumbers_Name, ShiningNumbers_Assignment, ShiningNumbers_Description, ShiningNumbers_Help),
        BrainGamesKinds.MinAndMax => (MinAndMax_Name, MinAndMax_Assignment, MinAndMax_Description, MinAndMax_Help),
        BrainGamesKinds.GroupCounting => (GroupCounting_Name, GroupCounting_Assignment, GroupCounting_Description, GroupCounting_Help),
        BrainGamesKinds.ThreeNumbers => (ThreeNumbers_Name, ThreeNumbers_Assignment, ThreeNumbers_Description, ThreeNumbers_Help),
        BrainGamesKinds.Equation => (Equation_Name, Equation_Assignment, Equation_Description, Equation_Help),
        BrainGamesKinds.Choose2Symbols => (Choose2Symbols_Name, Choose2Symbols_Assignment, Choose2Symbols_Description, Choose2Symbols_Help),
        _ => (string.Empty, string.Empty, string.Empty, string.Empty),
    };
}
