/*
 * Builds the login page and wires its buttons to the controllers that answer them. Build first
 * creates the screen with its LoginControl and LoginPage, then the agreement viewer and the
 * password page, because buttons made later open those two. After them come the header, the two
 * forms, the agreement row, the footer and the privacy statement. The helpers store the fields and
 * buttons they make in the controllers' properties, and hand back the object or component that
 * Build places or links further.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.Controller;
using Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.View;
using Visoralumen.Content.Build;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;
using LoginPage = Visoralumen.App.HotUpdateResources.Corvessa.LoginRegister.Scripts.View.LoginRegister;

namespace Visoralumen.Content.Scenes.LoginRegister;

/// <summary>
/// The login scene: a welcome header, the SMS-code and password forms on one card, the agreement
/// tick with its links, the privacy statement over everything on first use, the password page and
/// the agreement viewer.
/// </summary>
public sealed class LoginRegisterScene : ISceneDefinition
{
    public const string SceneName = "LoginRegister";

    public string Name => SceneName;

    public void Build(Scene scene, ContentContext ctx)
    {
        // The Kit calls below take no context argument, so the build runs inside this scope, which
        // is closed even when the build throws.
        using (Kit.Use(ctx))
            Build(scene);
    }

    /// <summary>
    /// Opens no Kit.Use scope of its own; the overload above does that before calling in.
    /// </summary>
    public void Build(Scene scene)
    {
        var screen = Kit.Screen("LoginRegister", Kit.PageOrder, Palette.Background);
        var control = screen.AddComponent<LoginControl>();
        var page = screen.AddComponent<LoginPage>();

        // The viewer and the password page are made before the forms: the agreement links need the
        // viewer's component as their target, and the account form's links open the password page,
        // so both must exist when those buttons are wired.
        var viewer = AgreementViewer();
        var agreement = Kit.Of(viewer).GetComponent<LoginPolicyAgreement>()!;
        var password = PasswordPage(control, agreement);
        page.LoginPassword = password;

        Kit.Place(screen, Header(), new Vector2(0.5f, 1f), new Vector2(0, -40));

        // The two forms share one card; the options above them choose which one shows.
        var formCard = Kit.Place(screen, Kit.Box("Forms", Kit.ContentWidth, 640), new Vector2(0.5f, 1f), new Vector2(0, -372));
        Kit.Face(formCard, Palette.Card, Kit.CardRadius).RaycastTarget = false;
        var options = Kit.Options(Kit.ContentWidth - 56, "验证码登录", "密码登录");
        Kit.Place(formCard, options, new Vector2(0.5f, 1f), new Vector2(0, -28));
        // Both forms get the same offset of -148 on the card, so they lie on top of each other and
        // just one may be active at a time.
        var smsForm = SmsForm(control, page);
        var accountForm = AccountForm(control, page, password);
        Kit.Place(formCard, smsForm, new Vector2(0.5f, 1f), new Vector2(0, -148));
        Kit.Place(formCard, accountForm, new Vector2(0.5f, 1f), new Vector2(0, -148));
        // Matches the first option, the SMS code, being the one shown when the page opens.
        accountForm.Active = false;
        // The toggles are taken by position, in the order of the labels given to Kit.Options: 0
        // drives the SMS form and 1 the account form. Reordering the labels without these lines
        // would show the wrong form.
        var toggles = Kit.Of(options).GetComponentsInChildren<Toggle>(includeInactive: true);
        // Each toggle passes its own state to the Panel of its own form. Neither line touches the
        // other form, so a form is hidden only when its own toggle reports off.
        toggles[0].Calls(smsForm.AddComponent<App.Kit.Panel>(), (p, on) => p.SetShown(on));
        toggles[1].Calls(accountForm.AddComponent<App.Kit.Panel>(), (p, on) => p.SetShown(on));

        var tick = Kit.Tick("同意协议");
        page.ToggleProtocolPolicy = tick;
        // A spacing of 0 and fixed text widths make the tick, the words and the two links read as
        // one sentence.
        var agreementRow = Kit.Row(0,
            tick,
            Kit.Text("已阅读并同意", TypeSize.Caption, Palette.InkSoft, width: 172, height: Kit.MinTouch),
            AgreementLink("《用户协议》", agreement, 2),
            Kit.Text("和", TypeSize.Caption, Palette.InkSoft, width: 32, height: Kit.MinTouch),
            AgreementLink("《隐私政策》", agreement, 1));
        Kit.Place(screen, agreementRow, new Vector2(0.5f, 1f), new Vector2(0, -1022));

        var footer = Kit.Row(12,
            AgreementLink("服务协议", agreement, 0),
            AgreementLink("注销协议", agreement, 3),
            Kit.Link("隐私声明").Calls(control, c => c.ShowStatement()));
        Kit.Place(screen, footer, new Vector2(0.5f, 0f), new Vector2(0, 24));

        Kit.Toast();
        // The footer link above already calls ShowStatement on the control, yet the statement is
        // assigned only here. That works because the link's handler runs on a press, after the
        // build has finished.
        var statement = Statement(agreement);
        control.Statement = statement;
    }

    private static SceneObject Header()
    {
        var icons = Kit.Row(18, Kit.Icon("rainbow", 96), Kit.Icon("sun-with-face", 120), Kit.Icon("butterfly", 96));
        var title = Kit.Title("欢迎来到光栅乐园");
        var subtitle = Kit.Text("登录后，每天和小伙伴一起练练眼睛", TypeSize.Body, Palette.InkSoft);
        return Kit.Column(12, icons, title, subtitle);
    }

    /// <summary>
    /// Creates the phone and code fields and stores them in the page, whose click handlers take no
    /// arguments and so need these references to reach what was typed.
    /// </summary>
    private static SceneObject SmsForm(LoginControl control, LoginPage page)
    {
        var phone = Kit.Input("手机号", "请输入手机号", InputContentType.Phone, 11, 584, "mobile-phone");
        var code = Kit.Input("验证码", "请输入验证码", InputContentType.Phone, 6, 344, "key");
        var send = Kit.SecondaryButton("获取验证码", width: 224, height: 100);
        send.Calls(page, p => p.ButtonValidateCode());
        page.ValidateTextPhone = phone;
        page.ValidateTextCode = code;
        page.ValidateButtonCode = send;
        var login = Kit.Button("登录 / 注册", width: 584).Calls(page, p => p.ButtonValidateLogin());
        // The code row is as wide as the phone field and the login button: 344 + 16 + 224 = 584.
        // Change one width and the others must follow.
        var form = Kit.Column(22, phone, Kit.Row(16, code, send), LocalHint(), login);
        form.Name = "SmsForm";
        return form;
    }

    /// <summary>
    /// Same layout as the SMS form: the password row is 472 + 16 + 96 = 584, the width of the phone
    /// field.
    /// </summary>
    private static SceneObject AccountForm(LoginControl control, LoginPage page, LoginPassword password)
    {
        var phone = Kit.Input("账号手机号", "请输入手机号", InputContentType.Phone, 11, 584, "mobile-phone");
        var secret = Kit.Input("密码", "请输入密码", InputContentType.Password, 20, 472, "locked");
        // The handler is given the field to act on, so one method of LoginControl serves this eye
        // button and both on the password page.
        var eye = Kit.IconButton("显示密码", "eye", 96).Calls(control, c => c.SetInputFieldPassword(secret));
        page.AccountTextPhone = phone;
        page.AccountTextPassword = secret;
        var passwordPanel = Kit.Of(password);
        // Each of the two links gets two handlers: one tells the page the purpose, 1 for a
        // forgotten password and 0 for setting one, and the other opens the shared password page.
        var forgot = Kit.Link("忘记密码").Calls(page, p => p.ButtonPassword(1));
        forgot.Calls(control, c => c.OpenObject(passwordPanel));
        var set = Kit.Link("设置密码").Calls(page, p => p.ButtonPassword(0));
        set.Calls(control, c => c.OpenObject(passwordPanel));
        var links = Kit.Row(240, set, forgot);
        var login = Kit.Button("登录", width: 584).Calls(page, p => p.ButtonAccountLogin());
        var form = Kit.Column(22, phone, Kit.Row(16, secret, eye), links, login);
        form.Name = "AccountForm";
        return form;
    }

    /// <summary>The note on where codes appear; the hint itself decides whether it shows.</summary>
    private static SceneObject LocalHint()
    {
        var note = Kit.Box("本机服务器提示", 584, 96);
        Kit.Plate(note, Palette.Soft, 20).RaycastTarget = false;
        Kit.Place(note, Kit.Icon("information", 44), new Vector2(0f, 0.5f), new Vector2(14, 0));
        var text = Kit.Paragraph(LocalServerHint.Message, 500, TypeSize.Caption, Palette.InkSoft, TextAnchor.MiddleLeft);
        Kit.Place(note, text, new Vector2(0f, 0.5f), new Vector2(66, 0));
        // The component sits on an outer box of the same size and gets the note as a child, so the
        // note can be hidden without switching off the object that carries the component.
        var hint = Kit.Box("LocalHint", 584, 96);
        note.Transform.SetParent(hint.Transform, keepWorld: false);
        hint.AddComponent<LocalServerHint>().Note = note;
        return hint;
    }

    /// <summary>
    /// The index chooses the text: 0 service agreement, 1 privacy policy, 2 user agreement, 3
    /// account closing. This is the order in which AgreementTexts lists them, so the two must
    /// change together.
    /// </summary>
    private static Button AgreementLink(string text, LoginPolicyAgreement agreement, int index) =>
        Kit.Link(text).Calls(agreement, a => a.SetPolicyAgreementText(index));

    private static LoginStatement Statement(LoginPolicyAgreement agreement)
    {
        const string message = "欢迎使用光栅乐园！我们非常重视你和孩子的个人信息保护。使用前请家长仔细阅读《用户协议》和《隐私政策》：我们只在提供训练服务时使用手机号和设备信息，不会出售给任何人。点击“同意”即表示你已阅读并同意以上协议。";
        var links = Kit.Row(24, AgreementLink("《用户协议》", agreement, 2), AgreementLink("《隐私政策》", agreement, 1));
        var no = Kit.SecondaryButton("不同意");
        var yes = Kit.Button("同意");
        var layer = Kit.Dialog("温馨提示", message, [links], no, yes);
        layer.Name = "隐私声明";
        // The buttons are made first because the dialog takes them, but wired last because their
        // target can only be added once the dialog's layer exists.
        var statement = layer.AddComponent<LoginStatement>();
        yes.Calls(statement, s => s.ButtonYes());
        no.Calls(statement, s => s.ButtonNo());
        return statement;
    }

    /// <summary>
    /// Builds one page for both setting and recovering a password; the account form's links choose
    /// between them.
    /// </summary>
    private static LoginPassword PasswordPage(LoginControl control, LoginPolicyAgreement agreement)
    {
        var layer = Kit.Screen("密码页", Kit.PanelOrder, Palette.Background);
        var panel = layer.AddComponent<App.Kit.Panel>();
        var page = layer.AddComponent<LoginPassword>();

        var bar = Kit.Place(layer, Kit.Box("TitleBar", 720, 120), new Vector2(0.5f, 1f));
        Kit.Plate(bar, Palette.Accent, 36, "Back").RaycastTarget = false;
        Kit.Place(bar, Kit.IconButton("返回", "left-arrow", 96), new Vector2(0f, 0.5f), new Vector2(20, 0)).Calls(control, c => c.CloseObject(layer));
        // Both titles are centred on the same spot of the bar. The page receives the two objects
        // so that it can show the one that fits the purpose.
        var setTitle = Kit.Center(bar, Kit.Title("设置密码", Palette.OnDark, 400));
        var forgotTitle = Kit.Center(bar, Kit.Title("忘记密码", Palette.OnDark, 400));
        page.ImageTitleSet = setTitle.Owner;
        page.ImageTitleWan = forgotTitle.Owner;

        var phone = Kit.Input("新密码手机号", "请输入手机号", InputContentType.Phone, 11, 584, "mobile-phone");
        var code = Kit.Input("新密码验证码", "请输入验证码", InputContentType.Phone, 6, 344, "key");
        var send = Kit.SecondaryButton("获取验证码", width: 224, height: 100).Calls(page, p => p.ButtonPasswordCode());
        var first = Kit.Input("新密码", "请设置新密码", InputContentType.Password, 20, 472, "locked");
        var firstEye = Kit.IconButton("显示新密码", "eye", 96).Calls(control, c => c.SetInputFieldPassword(first));
        var second = Kit.Input("确认新密码", "请再输入一次", InputContentType.Password, 20, 472, "locked");
        var secondEye = Kit.IconButton("显示确认密码", "eye", 96).Calls(control, c => c.SetInputFieldPassword(second));
        page.PasswordTextPhone = phone;
        page.PasswordTextCode = code;
        page.PasswordButtonCode = send;
        page.PasswordTextPasswor1 = first;
        page.PasswordTextPasswor2 = second;
        var ok = Kit.Button("确定", width: 584).Calls(page, p => p.ButtonPassword());
        var tip = Kit.Paragraph("密码至少6位，由字母和数字组成，设置好后就可以用“密码登录”了。", 584, TypeSize.Caption, Palette.InkSoft);
        var card = Kit.Card(Kit.ContentWidth, 22, phone, Kit.Row(16, code, send), LocalHint(), Kit.Row(16, first, firstEye), Kit.Row(16, second, secondEye), tip, ok);
        Kit.Place(layer, card, new Vector2(0.5f, 1f), new Vector2(0, -160));
        Kit.Place(layer, Kit.Icon("teddy-bear", 140), new Vector2(0.5f, 0f), new Vector2(0, 60));
        // Stays hidden until a link of the account form opens it through LoginControl.OpenObject.
        layer.Active = false;
        return page;
    }

    private static LoginPolicyAgreement AgreementViewer()
    {
        // Five above the dialog order, so that an agreement opened from the links inside the
        // privacy statement covers that dialog.
        var layer = Kit.Screen("协议", Kit.DialogOrder + 5, Palette.Background);
        layer.AddComponent<App.Kit.Panel>();
        var viewer = layer.AddComponent<LoginPolicyAgreement>();
        var bar = Kit.Place(layer, Kit.Box("TitleBar", 720, 120), new Vector2(0.5f, 1f));
        Kit.Plate(bar, Palette.Accent, 36, "Back").RaycastTarget = false;
        // Title and body start empty; the links call SetPolicyAgreementText to choose what they
        // show.
        viewer.TextTitle = Kit.Center(bar, Kit.Title(string.Empty, Palette.OnDark, 440));
        Kit.Place(bar, Kit.IconButton("关闭协议", "cross-mark", 96), new Vector2(1f, 0.5f), new Vector2(-20, 0)).Calls(viewer, v => v.CloseObject(layer));

        var sheet = Kit.Place(layer, Kit.Box("Sheet", Kit.ContentWidth, 1080), new Vector2(0.5f, 1f), new Vector2(0, -144));
        Kit.Face(sheet, Palette.Card, Kit.CardRadius).RaycastTarget = false;
        // The scroll view is 48 smaller than the sheet both ways, 1080 - 48 = 1032 in height,
        // which leaves a margin of 24 on each side once it is centred.
        var scroll = Kit.Scroll("协议内容", Kit.ContentWidth - 48, 1032, padding: 8);
        Kit.Center(sheet, scroll.View);
        var text = Kit.Paragraph(string.Empty, Kit.ContentWidth - 72);
        scroll.Add(text);
        viewer.TextPolicyAgreement = text;
        viewer.Scroll = scroll.Scroll;
        layer.Active = false;
        return viewer;
    }
}
