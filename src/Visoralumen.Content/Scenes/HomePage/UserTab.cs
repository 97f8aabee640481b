/*
 * Builds the user page by code: two components go on the page object, a profile plate, a tile grid
 * and a note to parents are placed down it from the top edge, and the view is returned to the
 * caller. Dialogs are made before the tiles, because each tile's click handler captures the dialog
 * or panel it opens. Most tiles go through the page controller's OpenObject; the cache tile calls
 * its own panel and the update tile calls the view directly.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Controller;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.HomePage;

/// <summary>
/// The user centre: the avatar, nickname, account and version on a plate, then tiles for the avatar,
/// the nickname, feedback, the password, the caches, customer service, the update check, logging out
/// and closing the account; logging out and closing the account are confirmed first.
/// </summary>
public static class UserTab
{
    /// <summary>
    /// The controller's HomePage must be set before this call, since the customer service dialog is
    /// built from it.
    /// </summary>
    public static HomeUserView Build(SceneObject page, HomePageCtr ctr)
    {
        var view = page.AddComponent<HomeUserView>();
        var appSet = page.AddComponent<HomeUserAppSet>();
        view.AppSet = appSet;

        var profile = Kit.Place(page, Kit.Box("个人信息", Kit.ContentWidth, 230), new Vector2(0.5f, 1f), new Vector2(0, -32));
        Kit.Face(profile, Palette.Accent, Kit.CardRadius).RaycastTarget = false;
        var avatar = Kit.Place(profile, Kit.Box("头像", 160, 160), new Vector2(0f, 0.5f), new Vector2(34, 0));
        // A radius of 80 on a 160 by 160 box makes the plate a full circle, leaving a 16 unit ring
        // round the 128 unit picture.
        Kit.Plate(avatar, Palette.Card, 80).RaycastTarget = false;
        var head = Kit.Center(avatar, Kit.Picture(UserDialogs.AvatarSprite(0), 128, 128, name: "当前头像"));
        head.PreserveAspect = true;
        // The picture and the nickname go into lists on the app set, which the avatar and nickname
        // dialogs below also receive.
        appSet.HeadImages.Add(head);
        var nick = Kit.Place(profile, Kit.Text("小勇士", TypeSize.Title, Palette.OnDark, bold: true, align: TextAnchor.MiddleLeft, width: 400), new Vector2(0f, 1f), new Vector2(220, -40));
        appSet.NameTexts.Add(nick);
        view.TextPhone = Kit.Place(profile, Kit.Text("账号", TypeSize.Body, Palette.OnDark, align: TextAnchor.MiddleLeft, width: 400), new Vector2(0f, 1f), new Vector2(220, -112));
        appSet.TextSoftware = Kit.Place(profile, Kit.Text("V", TypeSize.Caption, Palette.OnDark, align: TextAnchor.MiddleLeft, width: 400), new Vector2(0f, 1f), new Vector2(220, -168));

        var avatarDialog = UserDialogs.Avatars(appSet);
        var nameDialog = UserDialogs.NickName(appSet);
        var reportDialog = UserDialogs.Feedback(view);
        var passwordDialog = UserDialogs.Password(view);
        var cache = CachePanel.Build();
        var service = UserDialogs.CustomerService(ctr, ctr.HomePage!);

        // The tile only opens this dialog; ButtonLoginOut is bound to the confirm button alone.
        var logoutDialog = Kit.Dialog("退出登录", "退出后需要重新登录，本机保存的光栅选择和游戏成绩也会清除。",
            Kit.SecondaryButton("再想想"), Kit.Button("确定退出", ButtonStyle.Alert).Calls(view, v => v.ButtonLoginOut()));
        logoutDialog.Name = "退出登录确认";
        var writeOffDialog = Kit.Dialog("注销账号", "注销后，这个账号和它的训练记录会从服务器上删除，无法恢复。确定要注销吗？",
            Kit.SecondaryButton("再想想"), Kit.Button("确定注销", ButtonStyle.Alert).Calls(view, v => v.ButtonUserWriteOff()));
        writeOffDialog.Name = "注销账号确认";

        // Nine tiles in three columns give three rows: 3 × 160 + 2 × 20 = 520 units, so a grid
        // starting at -286 ends at -806.
        var tiles = new EngineObject[]
        {
            Tile("换头像", "bust-in-silhouette").Calls(ctr, c => c.OpenObject(avatarDialog)),
            Tile("改昵称", "fountain-pen").Calls(ctr, c => c.OpenObject(nameDialog)),
            Tile("意见反馈", "memo").Calls(ctr, c => c.OpenObject(reportDialog)),
            Tile("修改密码", "old-key").Calls(ctr, c => c.OpenObject(passwordDialog)),
            Tile("清理缓存", "broom").Calls(cache, c => c.OpenPanel()),
            Tile("联系客服", "telephone-receiver").Calls(ctr, c => c.OpenObject(service)),
            Tile("检查更新", "counterclockwise-arrows-button").Calls(view, v => v.ButCheckUpdates()),
            Tile("退出登录", "door").Calls(ctr, c => c.OpenObject(logoutDialog)),
            Tile("注销账号", "wastebasket").Calls(ctr, c => c.OpenObject(writeOffDialog)),
        };
        // The tiles and the note to parents share the page above the tab bar, the note whole.
        Kit.Place(page, Kit.Grid(3, new Vector2(200, TileHeight), 20, tiles), new Vector2(0.5f, 1f), new Vector2(0, -286));

        var tip = Kit.Card(Kit.ContentWidth, 8,
            Kit.Row(16, Kit.Icon("glasses", 72), Kit.Text("给家长的话", TypeSize.Heading, Palette.Ink, bold: true, width: 300)),
            Kit.Paragraph("训练游戏帮助孩子在玩中练习用眼，但不能代替医生的检查和治疗。请按医生的建议安排训练，定期复查视力。", 560, TypeSize.Caption, Palette.InkSoft));
        // This offset is fixed, 24 units below the grid's end; a fourth row or taller tiles would
        // run into the note unless it moves too.
        Kit.Place(page, tip, new Vector2(0.5f, 1f), new Vector2(0, -830));
        return view;
    }

    /// <summary>
    /// Shared by the grid's cells and the tile buttons, so the two heights stay equal.
    /// </summary>
    private const float TileHeight = 160;

    private static Button Tile(string text, string icon) => Kit.TileButton(text, icon, 200, TileHeight);
}
