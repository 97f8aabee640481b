using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Controller;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Platform;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;

/// <summary>
/// The user centre's settings block: the app version, the avatar and the nickname, both kept on
/// this device only and never sent to the server. Life cycle: none of its own; the user centre
/// calls <see cref="InitPanel"/> at home start-up, the avatar and nickname dialogs call the setters.
/// </summary>
public sealed class HomeUserAppSet : Component
{
    public const string DefaultNickName = "Velmora";

    public Text? TextSoftware;

    /// <summary>The avatar choices: each child carries a toggle and, as its first child, the avatar's image.</summary>
    public SceneObject? GridGroup;

    /// <summary>Every image that shows the current avatar.</summary>
    public List<Image> HeadImages = [];

    public InputField? InputFieldName;

    /// <summary>Every text that shows the nickname.</summary>
    public List<Text> NameTexts = [];

    public void InitPanel()
    {
        if (TextSoftware is not null)
            TextSoftware.Content = "V" + Application.Version;
        InitHeadImage();
        InitNickName();
    }

    /// <summary>Shows the stored avatar; an index outside the grid falls back to the first avatar.</summary>
    public void InitHeadImage()
    {
        if (GridGroup is null || GridGroup.Transform.Children.Count == 0)
            return;
        var children = GridGroup.Transform.Children;
        var index = Preferences.GetInt(GameConst.MyUserInfoHeadSprite, 0);
        if (index < 0 || index >= children.Count)
            index = 0;
        var choice = children[index];
        if (choice.Children.Count == 0 || choice.Children[0].Owner.GetComponent<Image>() is not { } picture)
            return;
        foreach (var image in HeadImages)
            image.Sprite = picture.Sprite;
    }

    public void InitNickName()
    {
        var name = Preferences.Has(GameConst.MyUserInfoNickName)
            ? Preferences.GetString(GameConst.MyUserInfoNickName)
            : !string.IsNullOrEmpty(GameStatic.User_phone) ? GameStatic.User_phone : DefaultNickName;
        foreach (var text in NameTexts)
            text.Content = name;
    }

    /// <summary>Stores the avatar whose toggle is on (none on keeps the stored one) and closes the dialog.</summary>
    public void SetHeadSprite(SceneObject Head)
    {
        if (GridGroup is not null)
        {
            var children = GridGroup.Transform.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].Owner.GetComponent<Toggle>() is { IsOn: true })
                {
                    Preferences.SetInt(GameConst.MyUserInfoHeadSprite, i);
                    Preferences.Save();
                    break;
                }
            }
        }

        Close(Head);
        OtherTool.WarningTip(GameConst.Home_HeadSpriteSuccess);
        InitHeadImage();
    }

    public void SetNickName(SceneObject Name)
    {
        var text = InputFieldName?.Text ?? string.Empty;
        if (string.IsNullOrEmpty(text))
        {
            OtherTool.WarningTip(GameConst.Home_NickName);
            return;
        }

        Preferences.SetString(GameConst.MyUserInfoNickName, text);
        Preferences.Save();
        Close(Name);
        InitNickName();
        OtherTool.WarningTip(GameConst.Home_NickNameSuccess);
        InputFieldName!.Text = string.Empty;
    }

    private static void Close(SceneObject o)
    {
        if (HomePageCtr.Instance.Alive())
            HomePageCtr.Instance!.CloseObject(o);
        else
            Tool.ShellActions.Close(o);
    }
}
