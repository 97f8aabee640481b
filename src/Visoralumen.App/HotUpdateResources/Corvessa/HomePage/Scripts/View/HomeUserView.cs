using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Request;
using Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.Model;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;

/// <summary>
/// The user centre tab: who is logged in, the app's version, logging out and closing the account.
/// Life cycle: none of its own; the home start-up calls <see cref="InitHomeUserPanel"/>, the
/// buttons call the rest.
/// </summary>
public sealed class HomeUserView : Component
{
    public Text? TextPhone;

    public Text? TextVersion;

    public void InitHomeUserPanel()
    {
        if (TextPhone is not null)
            TextPhone.Content = MaskPhone(GameStatic.User_phone);
        if (TextVersion is not null)
            TextVersion.Content = "版本 " + Application.Version;
    }

    /// <summary>The number with its middle four digits hidden, as the app shows it everywhere.</summary>
    public static string MaskPhone(string phone) =>
        phone.Length == 11 ? phone[..3] + "****" + phone[7..] : phone;

    public void ButtonLogout() => LoginDataManager.GetInstance().DeleteMyUserInfoGameStatic();

    /// <summary>Closes the account on the server, then logs out.</summary>
    public void ButtonWriteOff()
    {
        if (HomePagePort.Instance.Alive())
            HomePagePort.Instance!.PostUserWriteOff(WriteOffDone);
    }

    private static void WriteOffDone()
    {
        OtherTool.WarningTip(GameConst.Home_UserWriteOffSuccess);
        LoginDataManager.GetInstance().DeleteMyUserInfoGameStatic();
    }
}
