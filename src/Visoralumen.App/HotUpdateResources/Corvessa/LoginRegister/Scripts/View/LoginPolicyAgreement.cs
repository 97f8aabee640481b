using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Tool;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.View;

/// <summary>
/// The agreement viewer: shows one of the four agreement texts, fetched from the content host into
/// the text cache on first view and read from there later. Life cycle: none of its own; the
/// agreement links call <see cref="SetPolicyAgreementText"/>, its close button closes it.
/// </summary>
public sealed class LoginPolicyAgreement : Component
{
    /// <summary>Titles and file names of the agreements, by index.</summary>
    public static readonly (string Title, string File)[] Agreements =
    [
        ("服务协议", "lumiv_membertxt.txt"),
        ("隐私政策", "lumiv_privacy.txt"),
        ("用户协议", "lumiv_user_agreement.txt"),
        ("注销协议", "lumiv_write_off.txt"),
    ];

    [Required]
    public Text? TextTitle;

    [Required]
    public Text? TextPolicyAgreement;

    /// <summary>Scrolled back to the top for each new text.</summary>
    public ScrollRect? Scroll;

    public enum PolicyAgreement
    {
        member = 0,
        privacy = 1,
        agreement = 2,
        writeoff = 3,
    }

    public void SetPolicyAgreementText(int index)
    {
        ShellActions.Open(Owner);
        if (TextTitle is not null)
            TextTitle.Content = string.Empty;
        if (TextPolicyAgreement is not null)
            Show(TextPolicyAgreement, string.Empty);
        ToTop();
        if (index < 0 || index >= Agreements.Length)
            return;
        if (TextTitle is not null)
            TextTitle.Content = Agreements[index].Title;
        GetPolicyAgreement(Agreements[index].File);
    }

    public void GetPolicyAgreement(string text) =>
        _ = WebRequestTask.GetText(new HttpFromConfig("隐私协议\n", HttpsConfig.ResourceUrl + HttpsConfig.TextAsset + text, TextSuccess));

    public void TextSuccess(HttpFromConfig config)
    {
        if (TextPolicyAgreement.Alive())
            Show(TextPolicyAgreement!, config.TextContent);
        ToTop();
    }

    /// <summary>Sets the text and makes its rectangle as tall as its lines, so the page scrolls over all of it.</summary>
    private static void Show(Text text, string content)
    {
        text.Content = content;
        var rt = text.RectTransform;
        rt.SizeDelta = new System.Numerics.Vector2(rt.SizeDelta.X, MathF.Ceiling(text.PreferredHeight) + 8);
    }

    private void ToTop()
    {
        if (!Scroll.Alive() || Scroll!.Content is not { } content)
            return;
        Scroll.StopMovement();
        content.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    public void CloseObject(SceneObject o) => ShellActions.Close(Owner);
}
