using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;

namespace Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.View;

/// <summary>
/// The privacy statement popup. Life cycle: none of its own; the controller calls
/// <see cref="OpenStatement"/> when the scene starts, and the consent button calls
/// <see cref="ButtonYes"/>, which stores the consent and starts analytics the first time.
/// </summary>
public sealed class LoginStatement : Component
{
    static LoginStatement() => EngineHost.OnReset(static () => StartAnalytics = null);

    /// <summary>
    /// Starts the analytics service after the first consent; the start-up controller sets it when
    /// it is present. Nothing is started without it.
    /// </summary>
    public static Action? StartAnalytics { get; set; }

    /// <summary>Shown exactly while the statement has not been accepted.</summary>
    public void OpenStatement()
    {
        // Not on the panel stack: the back key must not wave the statement away unanswered.
        HomePage.Scripts.Tool.ShellActions.Show(Owner, Preferences.GetInt(GameConst.MyUserStatement, 0) == 0);
    }

    public void ButtonYes()
    {
        if (!GameStatic.IsMyUserStatement)
            StartAnalytics?.Invoke();
        Preferences.SetInt(GameConst.MyUserStatement, 1);
        Preferences.Save();
        GameStatic.IsMyUserStatement = true;
    }

    /// <summary>Without consent the app cannot be used: it closes.</summary>
    public void ButtonNo() => UtilityTool.PlatformUtility.QuitSoftware();
}
