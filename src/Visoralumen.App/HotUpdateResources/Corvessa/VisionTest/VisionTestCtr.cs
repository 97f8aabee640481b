using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.VisionTest;

/// <summary>
/// The self-test's controller. Life cycle: it does nothing on its own; the test list's buttons start a
/// test (<see cref="SetVisionTestConfig"/>), which shows the test's questions one at a time in a random
/// order that always ends with the last question of the content; the answer buttons fill the result
/// texts; "next" moves on and reshuffles after the last question. Nothing is stored.
/// </summary>
public sealed class VisionTestCtr : Component
{
    public const string ResultPrefix = "检测结果：";

    [Required]
    public VisionTestConfig? VisionTestConfig;

    [Required]
    public SceneObject? VisionPanel;

    [Required]
    public SceneObject? TestPanel;

    /// <summary>The answer button to copy when a question has more answers than <see cref="Content"/> has children.</summary>
    [Required]
    public SceneObject? Item;

    public Text? TextVisionTitle;

    public Text? TextVisionTest;

    public Text? TextQuestionTitle;

    public Text? TextAnswerTitle;

    public Text? TextAnswerResult;

    /// <summary>Tinted with the question's colour.</summary>
    public Image? QuestionColor;

    public Image? QuestionImage;

    /// <summary>Holds the result texts: shown when an answer is pressed, hidden when a question is shown.</summary>
    public SceneObject? AnswerPanel;

    /// <summary>The parent of the answer buttons.</summary>
    [Required]
    public SceneObject? Content;

    private List<VisionTestConfig.ChoiceBox> _choiceBoxs = [];
    private int _questionIndex;

    /// <summary>The running test's questions in play order.</summary>
    public IReadOnlyList<VisionTestConfig.ChoiceBox> ChoiceBoxs => _choiceBoxs;

    /// <summary>Where the shown question stands in <see cref="ChoiceBoxs"/>.</summary>
    public int QuestionIndex => _questionIndex;

    /// <summary>Moves every item into a new list in random order, emptying the source; the last item stays last.</summary>
    public static List<T> RandomSortA<T>(List<T> source) => UtilityTool.StashUtility.RandomSortA(source);

    public void SetVisionTestConfig(int index)
    {
        if (VisionTestConfig is null || index < 0 || index >= VisionTestConfig.Configs.Count)
        {
            Engine.Log.Error($"VisionTest: there is no test {index}.");
            return;
        }

        var config = VisionTestConfig.Configs[index];
        if (TextVisionTitle is not null)
            TextVisionTitle.Content = config.VisionTitleName;
        _choiceBoxs.Clear();
        _choiceBoxs.AddRange(config.ChoiceBoxs);
        _choiceBoxs = RandomSortA(_choiceBoxs);
        _questionIndex = 0;
        PanelSetActive(false);
        SetChoiceBox();
    }

    public void ButtonRetest()
    {
        if (_choiceBoxs.Count == 0)
            return;
        _questionIndex++;
        if (_questionIndex >= _choiceBoxs.Count)
        {
            _choiceBoxs = RandomSortA(_choiceBoxs);
            _questionIndex = 0;
        }

        SetChoiceBox();
    }

    /// <summary>Shows the test list when true, the question page when false.</summary>
    public void PanelSetActive(bool isActive)
    {
        if (VisionPanel is not null)
            VisionPanel.Active = isActive;
        if (TestPanel is not null)
            TestPanel.Active = !isActive;
    }

    public void ButtonBlackHome() => StartupGuard.SwitchScene("HomePage");

    public void SetAnswerPanel(VisionTestConfig.Choice choice)
    {
        if (TextAnswerTitle is not null)
            TextAnswerTitle.Content = ResultPrefix + choice.Name;
        if (TextAnswerResult is not null)
            TextAnswerResult.Content = LineBreaks(choice.Result);
        if (AnswerPanel is not null)
            AnswerPanel.Active = true;
    }

    /// <summary>Every small letter "n" of the content becomes a line break; a capital N stays.</summary>
    public static string LineBreaks(string text) => text.Replace('n', '\n');

    private void SetChoiceBox()
    {
        var box = _choiceBoxs[_questionIndex];
        if (QuestionImage is not null)
        {
            QuestionImage.Sprite = box.Sprite;
            QuestionImage.SetNativeSize();
        }

        if (QuestionColor is not null)
            QuestionColor.Color = box.Color;
        if (TextQuestionTitle is not null)
            TextQuestionTitle.Content = LineBreaks(box.Title);
        if (TextAnswerTitle is not null)
            TextAnswerTitle.Content = string.Empty;
        if (TextAnswerResult is not null)
            TextAnswerResult.Content = string.Empty;
        if (AnswerPanel is not null)
            AnswerPanel.Active = false;
        CreatQuestionButton(box.Choices);
    }

    private void CreatQuestionButton(List<VisionTestConfig.Choice> choices)
    {
        if (Content is null)
            return;
        var parent = Content.Transform;
        if (parent.ChildCount < choices.Count)
        {
            for (var i = 0; i < choices.Count; i++)
            {
                VisionTestCItem? item;
                if (i < parent.ChildCount)
                {
                    item = parent.GetChild(i).Owner.GetComponent<VisionTestCItem>();
                }
                else
                {
                    if (Item is null)
                        return;
                    item = Templates.Instantiate(Item, parent).GetComponent<VisionTestCItem>();
                }

                item?.InitItem(choices[i]);
            }

            return;
        }

        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).Owner;
            if (i < choices.Count)
                child.GetComponent<VisionTestCItem>()?.InitItem(choices[i]);
            else
                child.Active = false;
        }
    }
}
