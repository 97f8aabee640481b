using Visoralumen.App.Kit;
using Visoralumen.App.Scripts.Model.Request;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Tool;

/// <summary>The small actions that the login and home controllers share: panels, the password eye and the code countdown.</summary>
public static class ShellActions
{
    /// <summary>Opens a panel through the panel stack, so that the back key closes it; without a stack it is just shown.</summary>
    public static void Open(SceneObject? o)
    {
        if (!o.Alive())
            return;
        if (SetActiveRequest.Instance is { } stack && stack.Alive())
            stack.OpenObject(o!);
        else
            Show(o, true);
    }

    /// <summary>Closes a panel and takes it off the panel stack.</summary>
    public static void Close(SceneObject? o)
    {
        if (!o.Alive())
            return;
        if (SetActiveRequest.Instance is { } stack && stack.Alive())
            stack.CloseObject(o!);
        else
            Show(o, false);
    }

    /// <summary>Shows or hides an object outside the panel stack, fading it when it is a kit panel.</summary>
    public static void Show(SceneObject? o, bool shown)
    {
        if (!o.Alive())
            return;
        if (o!.GetComponent<Panel>() is { } panel)
            panel.SetShown(shown);
        else
            o.Active = shown;
    }

    /// <summary>
    /// Switches a field between masked and plain entry. Plain entry is the address type, which
    /// keeps the Latin letters, digits and marks a password is made of. The field is disabled and
    /// enabled again around the switch so that it redraws at once.
    /// </summary>
    public static void SwitchPassword(InputField? input)
    {
        if (!input.Alive())
            return;
        input!.Enabled = false;
        input.ContentType = input.ContentType == InputContentType.Password ? InputContentType.EmailAddress : InputContentType.Password;
        input.Enabled = true;
    }

    /// <summary>Starts the 60-second code countdown on the button and its label as a routine of <paramref name="owner"/>.</summary>
    public static void CodeCountdown(Component owner, Button? button)
    {
        if (!button.Alive())
            return;
        owner.StartRoutine(UtilityTool.UIUtility.CodeCountdown(button!, button!.GetComponentInChildren<Text>()));
    }
}
