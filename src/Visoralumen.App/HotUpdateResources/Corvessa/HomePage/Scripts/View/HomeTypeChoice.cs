using System.Globalization;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Controller;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Model;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Request;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Request;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;

/// <summary>
/// The vision-label questionnaire: the child's kind of amblyopia and age group, posted as the user's
/// vision labels. Life cycle: the home start-up calls <see cref="InitTypeChoice"/>, which opens it
/// while the server says it has not been answered; the type toggles and the submit button call the
/// rest. A refused post leaves it open.
/// </summary>
public sealed class HomeTypeChoice : Component
{
    public static readonly string[] AgeTexts = ["未选年龄", "3~5岁", "6~8岁", "9~11岁", "12岁+"];

    public string _nameType = string.Empty;

    public string _ageType = string.Empty;

    /// <summary>The age groups, in the order of <see cref="AgeTexts"/>.</summary>
    [Required]
    public Dropdown? DropdownAge;

    public static string TypeText(int index) => index switch
    {
        0 => GameConst.Home_EyeType0,
        1 => GameConst.Home_EyeType1,
        2 => GameConst.Home_EyeType2,
        3 => GameConst.Home_EyeType3,
        4 => GameConst.Home_DontKnow,
        _ => GameConst.Home_UnknownType,
    };

    public static string AgeText(int index) => index >= 0 && index < AgeTexts.Length ? AgeTexts[index] : string.Empty;

    /// <summary>
    /// Opens the questionnaire while the home record says it is unanswered. The home page's panels
    /// open through the home controller, so it opens there too when no panel stack runs.
    /// </summary>
    public void InitTypeChoice()
    {
        if (HomePageMgr.GetInstance().HomePageResult is not { visionLabels: false })
            return;
        if (SetActiveRequest.Instance.Alive())
            SetActiveRequest.Instance!.OpenObject(Owner);
        else if (HomePageCtr.Instance.Alive())
            HomePageCtr.Instance!.OpenObject(Owner);
    }

    public void ToggleChoiceType(Toggle toggle)
    {
        if (toggle is not { IsOn: true })
            return;
        var index = int.TryParse(toggle.Owner.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : -1;
        _nameType = TypeText(index);
    }

    public void ButtonUserVisionLabels()
    {
        _ageType = AgeText(DropdownAge?.Value ?? 0);
        if (string.IsNullOrEmpty(_nameType))
            _nameType = GameConst.Home_UnknownType;
        if (!HomePagePort.Instance.Alive())
            return;
        HomePagePort.Instance!.PostUserVisionLabels(_nameType + "," + _ageType, () =>
        {
            OtherTool.WarningTip(GameConst.Home_UserVisionLabelsSuccess);
            if (!this.Alive())
                return;
            if (SetActiveRequest.Instance.Alive())
                SetActiveRequest.Instance!.CloseObject(Owner);
            else if (HomePageCtr.Instance.Alive())
                HomePageCtr.Instance!.CloseObject(Owner);
        });
    }
}
