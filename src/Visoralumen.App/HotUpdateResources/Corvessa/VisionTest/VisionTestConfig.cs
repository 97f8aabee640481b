using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;

namespace Visoralumen.App.HotUpdateResources.Corvessa.VisionTest;

/// <summary>
/// The self-test's content, set on the scene's controller: each test with its picture questions,
/// each question with its answers, and each answer with the text shown when it is pressed. In titles
/// and results every small letter "n" stands for a line break.
/// </summary>
public sealed class VisionTestConfig
{
    public List<Config> Configs = [];

    /// <summary>One test.</summary>
    public sealed class Config
    {
        /// <summary>Shown as the test's title.</summary>
        public string VisionTitleName = string.Empty;

        public string VisionTestName = string.Empty;

        public List<ChoiceBox> ChoiceBoxs = [];
    }

    /// <summary>One question: a title, a picture on a tinted background and its answers.</summary>
    public sealed class ChoiceBox
    {
        public string Title = string.Empty;

        public Sprite? Sprite;

        public Color Color = Color.White;

        public List<Choice> Choices = [];
    }

    /// <summary>One answer: the button's label (also the result heading) and the result text.</summary>
    public sealed class Choice
    {
        public string Name = string.Empty;

        public string Result = string.Empty;
    }
}
