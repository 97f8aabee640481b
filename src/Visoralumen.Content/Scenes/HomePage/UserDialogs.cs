using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Controller;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.App.Kit;
using Visoralumen.Content.Pictures;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.HomePage;

/// <summary>
/// The user centre's dialogs. A dialog's confirm button stands above its cancel button and does not
/// close it by itself, so an empty input keeps the dialog open with its hint; the handler closes it.
/// </summary>
public static class UserDialogs
{
    /// <summary>The avatars to choose from, drawn from the icon set.</summary>
    public static readonly string[] AvatarIcons = ["cat-face", "dog-face", "panda", "rabbit-face", "fox", "lion", "frog", "tiger-face"];

    public static Sprite AvatarSprite(int index) => KitPictures.Icon(Kit.Pictures, AvatarIcons[index], 128);

    /// <summary>The avatar grid: each choice carries a toggle and, as its first child, the avatar's picture.</summary>
    public static SceneObject Avatars(HomeUserAppSet appSet)
    {
        var choices = new EngineObject[AvatarIcons.Length];
        for (var i = 0; i < AvatarIcons.Length; i++)
        {
            var o = Kit.Box("头像" + (i + 1), 120, 120);
            var face = o.AddComponent<Image>();
            face.Sprite = KitPictures.Face(Kit.Pictures, Palette.Soft, 30, Palette.Track);
            face.Type = ImageType.Sliced;
            var picture = Kit.Center(o, Kit.Picture(AvatarSprite(i), 96, 96, name: AvatarIcons[i]));
            picture.PreserveAspect = true;
            var ring = o.AddChild("On", rect: true);
            Kit.Stretch(ring, -6, -6, -6, -6);
            var ringImage = ring.AddComponent<Image>();
            ringImage.Sprite = KitPictures.Ring(Kit.Pictures, Palette.Accent, 132, 8);
            ringImage.RaycastTarget = false;
            var toggle = o.AddComponent<Toggle>();
            toggle.TargetGraphic = face;
            toggle.PressedScale = 0.93f;
            o.AddComponent<ClickSound>().Control = toggle;
            toggle.SetIsOnWithoutNotify(false);
            ring.Active = false;
            var look = o.AddComponent<ToggleLook>();
            look.Toggle = toggle;
            look.On = ring;
            choices[i] = o;
        }

        var grid = Kit.Grid(4, new Vector2(120, 120), 18, choices);
        grid.Name = "头像选择";
        var toggles = grid.AddComponent<ToggleGroup>();
        toggles.AllowSwitchOff = true;
        foreach (var c in choices)
            Kit.Of(c).GetComponent<Toggle>()!.Group = toggles;

        appSet.GridGroup = grid;
        var save = Kit.Button("用这个头像", width: 528);
        var dialog = Kit.Dialog("选择头像", "选一个喜欢的小动物吧！", [grid, save], Kit.SecondaryButton("取消"));
        dialog.Name = "选择头像";
        save.Calls(appSet, a => a.SetHeadSprite(dialog));
        return dialog;
    }

    public static SceneObject NickName(HomeUserAppSet appSet)
    {
        var input = Kit.Input("昵称", "请输入新昵称", InputContentType.Standard, 12, 528f);
        appSet.InputFieldName = input;
        var (dialog, save) = FieldDialog("修改昵称", "昵称只保存在这台设备上。", input, "保存昵称");
        save.Calls(appSet, a => a.SetNickName(dialog));
        return dialog;
    }

    public static SceneObject Feedback(HomeUserView view)
    {
        var input = Kit.Input("留言", "写下你的意见或问题", InputContentType.Standard, 200, 528f);
        view.InputFieldReport = input;
        var (dialog, send) = FieldDialog("意见反馈", "谢谢你的意见，我们会认真看。", input, "提交");
        send.Calls(view, v => v.ButtonReport(dialog));
        return dialog;
    }

    /// <summary>A dialog named after its title with one field, the button that takes it, and "取消".</summary>
    private static (SceneObject Dialog, Button Action) FieldDialog(string title, string text, InputField field, string action)
    {
        var button = Kit.Button(action, width: 528);
        var dialog = Kit.Dialog(title, text, [field, button], Kit.SecondaryButton("取消"));
        dialog.Name = title;
        return (dialog, button);
    }

    /// <summary>The password change: a code sent to the account's phone, the new password twice.</summary>
    public static SceneObject Password(HomeUserView view)
    {
        var code = Kit.Input("短信验证码", "验证码", InputContentType.IntegerNumber, limit: 6, width: 300);
        var send = Kit.SecondaryButton("获取验证码", width: 210, height: 100).Calls(view, v => v.ButtonPasswordCode());
        var first = Kit.Password("新密码", "新密码（6位以上）", width: 528);
        var second = Kit.Password("确认新密码", "请再输入一次", width: 528);
        view.PasswordTextCode = code;
        view.PasswordButtonCode = send;
        view.PasswordTextPasswor1 = first.Field;
        view.PasswordTextPasswor2 = second.Field;
        var save = Kit.Button("确认修改", width: 528).Calls(view, v => v.ButtonPassword());
        var dialog = Kit.Dialog("修改密码", "验证码会发到登录用的手机号上。改好后请用新密码重新登录。",
            [Kit.Row(18, code, send), first, second, save], Kit.SecondaryButton("取消"));
        dialog.Name = "修改密码";
        return dialog;
    }

    /// <summary>The customer-service number: a sample, as the agreements are.</summary>
    public const string ServicePhone = "400-000-0000";

    /// <summary>The customer-service picture, loaded from the home record's address, with a retry, the contact link and the phone number (called on a phone, copied elsewhere).</summary>
    public static SceneObject CustomerService(HomePageCtr ctr, HomePageView home)
    {
        // The picture is shown near its own size, so that the lines on it read at the app's type sizes.
        var frame = Kit.Box("客服图片", 480, 556);
        Kit.Plate(frame, Palette.Soft, 24).RaycastTarget = false;
        var picture = Kit.Center(frame, Kit.Picture(null!, 456, 532, name: "客服码"));
        picture.PreserveAspect = true;
        var loading = Kit.Center(frame, Kit.Icon("hourglass-not-done", 120));
        loading.Owner.Name = "加载中";
        var fail = Kit.Center(frame, Kit.Box("加载失败", 336, 260));
        Kit.Place(fail, Kit.Text("图片没有加载出来", TypeSize.Caption, Palette.InkSoft, width: 320, height: 40), new Vector2(0.5f, 1f));
        var images = frame.AddComponent<HomeWeChatImg>();
        Kit.Place(fail, Kit.SecondaryButton("重试", width: 220, height: 96).Calls(images, w => w.ResterLoading()), new Vector2(0.5f, 0f));
        picture.Owner.Active = false;
        fail.Active = false;
        images.Load = loading.Owner;
        images.Fail = fail;
        images.ImageProducts = picture;
        var open = Kit.Button("添加客服老师", width: 528).Calls(ctr, c => c.OpenWeiXinURL());
        var number = Kit.Text("客服电话 " + ServicePhone, TypeSize.Body, Palette.Ink, align: TextAnchor.MiddleLeft, width: 340, height: 96);
        var phone = Kit.SecondaryButton("复制", width: 168, height: 96).Calls(ctr, c => c.ButtonPhone(ServicePhone));
        phone.Owner.Name = "客服电话";
        home.ButtonPhone = phone.GetComponentInChildren<Text>();
        var dialog = Kit.Dialog("联系客服", null, [frame, open, Kit.Row(20, number, phone)], Kit.SecondaryButton("关闭"));
        dialog.Name = "联系客服";
        return dialog;
    }
}
