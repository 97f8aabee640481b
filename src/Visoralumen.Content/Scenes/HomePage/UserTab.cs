using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;

namespace Visoralumen.Content.Scenes.HomePage;

/// <summary>The user centre: who is logged in, the version, logging out and closing the account, each confirmed first.</summary>
public static class UserTab
{
    public static HomeUserView Build(SceneObject page)
    {
        var view = page.AddComponent<HomeUserView>();

        var profile = Kit.Place(page, Kit.Box("个人信息", Kit.ContentWidth, 230), new Vector2(0.5f, 1f), new Vector2(0, -32));
        Kit.Face(profile, Palette.Accent, Kit.CardRadius).RaycastTarget = false;
        var avatar = Kit.Place(profile, Kit.Box("头像", 160, 160), new Vector2(0f, 0.5f), new Vector2(34, 0));
        Kit.Plate(avatar, Palette.Card, 80).RaycastTarget = false;
        Kit.Center(avatar, Kit.Icon("smiling-face-with-sunglasses", 128));
        view.TextPhone = Kit.Place(profile, Kit.Text("小勇士", TypeSize.Title, Palette.OnDark, bold: true, align: TextAnchor.MiddleLeft, width: 400), new Vector2(0f, 1f), new Vector2(220, -60));
        view.TextVersion = Kit.Place(profile, Kit.Text("版本", TypeSize.Body, Palette.OnDark, align: TextAnchor.MiddleLeft, width: 400), new Vector2(0f, 1f), new Vector2(220, -140));

        var logoutDialog = Kit.Dialog("退出登录", "退出后需要重新登录，本机保存的光栅选择和游戏成绩也会清除。",
            Kit.SecondaryButton("再想想"), Kit.Button("确定退出", ButtonStyle.Alert).Calls(view, v => v.ButtonLogout()));
        logoutDialog.Name = "退出登录确认";
        var writeOffDialog = Kit.Dialog("注销账号", "注销后，这个账号和它的训练记录会从服务器上删除，无法恢复。确定要注销吗？",
            Kit.SecondaryButton("再想想"), Kit.Button("确定注销", ButtonStyle.Alert).Calls(view, v => v.ButtonWriteOff()));
        writeOffDialog.Name = "注销账号确认";

        var logout = Kit.SecondaryButton("退出登录", width: 584).Calls(Kit.PanelOf(logoutDialog), p => p.Open());
        var writeOff = Kit.Button("注销账号", ButtonStyle.Alert, width: 584).Calls(Kit.PanelOf(writeOffDialog), p => p.Open());
        var account = Kit.Card(Kit.ContentWidth, 22, Kit.Heading("账号"), logout, writeOff);
        Kit.Place(page, account, new Vector2(0.5f, 1f), new Vector2(0, -296));

        var tip = Kit.Card(Kit.ContentWidth, 16,
            Kit.Row(16, Kit.Icon("glasses", 72), Kit.Text("给家长的话", TypeSize.Heading, Palette.Ink, bold: true, width: 300)),
            Kit.Paragraph("训练游戏帮助孩子在玩中练习用眼，但不能代替医生的检查和治疗。请按医生的建议安排训练，定期复查视力。", 560, TypeSize.Caption, Palette.InkSoft));
        Kit.Place(page, tip, new Vector2(0.5f, 1f), new Vector2(0, -700));
        return view;
    }
}
