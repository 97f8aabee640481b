using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.VisionTest;

/// <summary>
/// One answer button of the self-test. Life cycle: the controller initialises it with a choice when a
/// question is shown (copies of the template are made as needed); its click hands the choice back.
/// </summary>
public sealed class VisionTestCItem : Component
{
    public Text? TextName;

    public VisionTestCtr? Ctr;

    private VisionTestConfig.Choice? _choice;

    /// <summary>The answer this button stands for.</summary>
    public VisionTestConfig.Choice? Choice => _choice;

    public void InitItem(VisionTestConfig.Choice choice)
    {
        _choice = choice;
        Owner.Active = true;
        if (TextName is not null)
            TextName.Content = choice.Name;
    }

    public void ButtonOnClick()
    {
        if (_choice is not null && Ctr.Alive())
            Ctr!.SetAnswerPanel(_choice);
    }
}
