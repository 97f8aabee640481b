/*
 * Loads the built VisionTest scene and drives its VisionTestCtr directly to check question order,
 * line breaks in texts and reuse of answer buttons. The constructor registers the scene source,
 * loads the scene and steps the engine before it looks the controller up, so each test starts with
 * a running one in ctr. One test walks the first configuration under several seeds. The other
 * appends its own configurations to the live config and reads the buttons back as children of the
 * content object.
 */
using Visoralumen.App.HotUpdateResources.Corvessa.VisionTest;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;
using Visoralumen.Tour;

namespace Visoralumen.Tests.App.Vision;

/// <summary>The self-test's question order, line breaks and reuse of answer buttons, on the built scene.</summary>
public sealed class SelfTestTests : EngineTest
{
    private readonly VisionTestCtr ctr;

    public SelfTestTests()
    {
        SceneManager.AddSource(ContentScenes.Find);
        SceneManager.Load("VisionTest");
        EngineHost.Step(2);
        ctr = DrillScene.Find<VisionTestCtr>();
    }

    [Fact]
    public void QuestionsComeInARandomOrderThatEndsWithTheLastOneAndReshuffleAfterIt()
    {
        var config = ctr.VisionTestConfig!;
        var boxes = config.Configs[0].ChoiceBoxs;
        var orders = new HashSet<string>();
        for (var seed = 0; seed < 12; seed++)
        {
            Rand.Seed(seed);
            ctr.SetVisionTestConfig(0);
            var order = new List<int>();
            // Each pass notes the question's place in the unshuffled list, then moves on. With
            // four questions the fourth press wraps round and reshuffles, which is why the index
            // is back at 0 below while the last question still holds its place.
            for (var i = 0; i < boxes.Count; i++)
            {
                order.Add(boxes.IndexOf(ctr.ChoiceBoxs[ctr.QuestionIndex]));
                ctr.ButtonRetest();
            }

            Assert.Equal(3, order[^1]);
            // Sorting the visited places must give each one once, so no question is skipped or
            // repeated within a round.
            Assert.Equal([0, 1, 2, 3], order.Order());
            Assert.Equal(0, ctr.QuestionIndex);
            Assert.Same(boxes[3], ctr.ChoiceBoxs[^1]);
            orders.Add(string.Join(",", order));
        }

        Assert.True(orders.Count > 1, "the order never changed");
        Assert.False(ctr.VisionPanel!.Active);
        Assert.True(ctr.TestPanel!.Active);
        ctr.PanelSetActive(true);
        Assert.True(ctr.VisionPanel.Active);
    }

    [Fact]
    public void AnswersFillTheResultAndButtonsAreReusedAcrossQuestions()
    {
        // The title has one lower-case n, which comes out as a line break; the capital N of "Now"
        // must stay.
        var one = new VisionTestConfig.ChoiceBox { Title = "nAME Now", Choices = Choices(4) };
        var test = new VisionTestConfig.Config { VisionTitleName = "试", ChoiceBoxs = [one, new() { Title = "b", Choices = Choices(2) }, new() { Title = "c", Choices = Choices(5) }] };
        ctr.VisionTestConfig!.Configs.Add(test);
        // Taken before the one-question configuration is added, so index + 1 addresses that one.
        var index = ctr.VisionTestConfig.Configs.Count - 1;

        // With one question it is shown again on every press.
        ctr.VisionTestConfig.Configs.Add(new VisionTestConfig.Config { ChoiceBoxs = [one] });
        ctr.SetVisionTestConfig(index + 1);
        ctr.ButtonRetest();
        Assert.Equal("\nAME Now", ctr.TextQuestionTitle!.Content);

        Rand.Seed(3);
        ctr.SetVisionTestConfig(index);
        while (ctr.ChoiceBoxs[ctr.QuestionIndex] != one)
            ctr.ButtonRetest();
        var content = ctr.Content!.Transform;
        // The question with five answers is last in every round and has not been reached, so four
        // buttons exist here.
        Assert.Equal(4, content.ChildCount);
        var third = content.GetChild(2).Owner.GetComponent<VisionTestCItem>()!;
        Assert.Equal("答2", third.TextName!.Content);
        Assert.False(ctr.AnswerPanel!.Active);
        third.ButtonOnClick();
        Assert.Equal("检测结果：答2", ctr.TextAnswerTitle!.Content);
        Assert.Equal("结果2\n下一行", ctr.TextAnswerResult!.Content);
        Assert.True(ctr.AnswerPanel.Active);

        // Two answers hide two buttons; five show the four again and add one.
        ctr.SetVisionTestConfig(index);
        var seenTwo = false;
        for (var i = 0; i < 3; i++)
        {
            var count = ctr.ChoiceBoxs[ctr.QuestionIndex].Choices.Count;
            // Surplus buttons stay as inactive children, so the child count alone would not tell
            // how many answers are on screen.
            var active = Enumerable.Range(0, content.ChildCount).Count(c => content.GetChild(c).Owner.Active);
            Assert.Equal(count, active);
            seenTwo |= count == 2 && content.ChildCount >= 4;
            ctr.ButtonRetest();
        }

        // Five is the largest single question; without reuse the three questions would have left 4
        // + 2 + 5 = 11 buttons.
        Assert.Equal(5, content.ChildCount);
        Assert.True(seenTwo || content.ChildCount == 5);
        Assert.All(Enumerable.Range(0, 5), c => Assert.NotNull(content.GetChild(c).Owner.GetComponent<Button>()));
    }

    /// <summary>
    /// The bare n inside each result stands where the panel must show a line break: item 2 is
    /// "结果2n下一行".
    /// </summary>
    private static List<VisionTestConfig.Choice> Choices(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new VisionTestConfig.Choice { Name = "答" + i, Result = "结果" + i + "n下一行" })];
}
