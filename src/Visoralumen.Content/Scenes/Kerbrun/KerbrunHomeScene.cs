/*
 * Builds the home screen of the bridge game: a turning stage with a car, a fixed camera, and two
 * views that overlay it. Make sets up the frame, services, lights and stage, then calls HomeView
 * and RewardView and gives their controllers to one KR_ViewManager. Both methods follow the same
 * path: create the widgets, create the view, place what is left, then connect the buttons to the
 * controller's methods. The controllers receive direct references to the objects they change, so a
 * replaced widget must also be assigned again.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;
using Visoralumen.Content.Build;
using Visoralumen.Content.Pictures.Kerbrun;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.Kerbrun;

/// <summary>
/// The bridge game's home scene: the chosen car on a platform turning slowly in front of the
/// raster, the home view (play, daily reward, vehicles, back to the app) and the daily-reward
/// view with its seven day tiles.
/// </summary>
public sealed class KerbrunHomeScene : ISceneDefinition
{
    public string Name => KR_HomeManager.SceneName;

    public string Package => KerbrunParts.Package;

    public void Build(Scene scene, ContentContext ctx)
    {
        // Opens the context that the static Kit helpers rely on, and closes it even if Make
        // throws.
        using (Kit.Use(ctx))
            Make(ctx);
    }

    private static void Make(ContentContext ctx)
    {
        var frame = Kit.TrainingFrame();
        var services = KerbrunParts.Services(ctx);
        KerbrunParts.Lights();
        var lit = KerbrunParts.LitMaterial(ctx);
        new SceneObject("Home").AddComponent<KR_HomeManager>();

        // A car on a platform, turned slowly by the rotator, seen from the front and above.
        var stage = new SceneObject("Stage");
        // The rotator sits on the parent, so platform and car turn as one; the camera is a
        // separate object and stands still.
        stage.AddComponent<KR_CameraRotator>();
        var platform = stage.AddChild("Platform");
        platform.AddComponent<MeshFilter>().Mesh = ctx.Asset("Meshes/Kerbrun/PlatformGREENHUGE.mesh", KerbrunModels.Platform(KerbrunModels.PlatformColors[0], KerbrunModels.PlatformSides[0], "PlatformGREENHUGE"));
        platform.AddComponent<MeshRenderer>().SharedMaterial = lit;
        var car = stage.AddChild("Car");
        // Enlarges the car alone; on the stage, the same scale would also grow the platform.
        car.Transform.LocalScale = Vector3.One * 1.4f;
        car.AddComponent<MeshFilter>().Mesh = ctx.Asset("Meshes/Kerbrun/RedCar.mesh", KerbrunModels.Vehicles[0].Model());
        car.AddComponent<MeshRenderer>().SharedMaterial = lit;
        // The script works through the car's own filter and renderer, so both must be assigned
        // from this object and not from the platform.
        var shown = car.AddComponent<KR_HomeVehicle>();
        shown.meshFilter = car.GetComponent<MeshFilter>();
        shown.meshRenderer = car.GetComponent<MeshRenderer>();
        var cameraObject = new SceneObject("Main Camera");
        // Looking down past the car, so it stands in the free band between the title and the buttons.
        cameraObject.Transform.Position = new Vector3(0, 3.2f, -10f);
        // From 3.2 high and 10 back, a 19° pitch brings the centre line to 3.2 − 10 × tan 19° ≈
        // −0.24 at the stage's axis, so whatever stands above that level appears in the upper half
        // of the picture. Height, distance and angle have to change together.
        cameraObject.Transform.Rotation = MathX.Euler(19, 0, 0);
        KerbrunParts.Camera(cameraObject, 50f);

        var manager = new SceneObject("Views").AddComponent<KR_ViewManager>();
        manager.HomeViewController = HomeView();
        manager.DailyRewardViewController = RewardView();
        _ = services;
        _ = frame;
    }

    /// <summary>
    /// The home view has no card and no dimming, so the stage stays visible between the title at
    /// the top and the buttons at the bottom.
    /// </summary>
    private static KR_HomeViewController HomeView()
    {
        var play = Kit.Button("开始游戏", ButtonStyle.Primary, 460, 116);
        var reward = Kit.Button("每日签到", ButtonStyle.Secondary, 460, 104);
        var vehicles = Kit.Button("选择车辆", ButtonStyle.Secondary, 460, 104);
        var back = Kit.SecondaryButton("返回主页", 460);
        var title = Kit.Title(KerbrunParts.DisplayName);
        var top = Kit.Card(560, 16, title, Kit.Text("按住按钮搭桥，让小车开到终点！", TypeSize.Body, Palette.InkSoft, width: 500));
        var view = KerbrunParts.View<KR_HomeViewController>("HomeView", Kit.PageOrder, dim: false, null, out _);
        Kit.Place(view.Owner, top, new Vector2(0.5f, 1f), new Vector2(0, -150));
        var buttons = Kit.Column(18, play, reward, vehicles, back);
        Kit.Place(view.Owner, buttons, new Vector2(0.5f, 0f), new Vector2(0, 60));
        play.Calls(view, v => v.OnClickPlayButton());
        reward.Calls(view, v => v.OnClickRewardButton());
        vehicles.Calls(view, v => v.OnClickCharacterButton());
        back.Calls(view, v => v.OnClickLoadSceneHomePage());
        // The reward button's label is found by its text, not by name. If no text under the button
        // equals the Unclaimed constant, First throws and the scene is not built, so change the
        // label and the constant together.
        view.TextReward = reward.Owner.GetComponentsInChildren<Text>(includeInactive: true).First(t => t.Content == KR_HomeViewController.Unclaimed);
        return view;
    }

    /// <summary>
    /// Prepares one hidden tile as a template and an empty grid to receive the tiles, then stacks
    /// the grid, today's amount and the buttons in a card.
    /// </summary>
    private static KR_DailyRewardViewController RewardView()
    {
        // The tile template: a card with the day, a coin and its amount, and the claimed overlay.
        var tile = Kit.Box("DayTile", 140, 180);
        // The background is decoration and must not catch pointer input.
        Kit.Face(tile, Palette.Card, 24, Palette.Outline).RaycastTarget = false;
        var day = Kit.Place(tile, Kit.Text("第 1 天", TypeSize.Caption, Palette.Ink, bold: true, width: 132, height: 40), new Vector2(0.5f, 1f), new Vector2(0, -10));
        Kit.Center(tile, Kit.Icon("coin", 64), new Vector2(0, 4));
        var coins = Kit.Place(tile, Kit.Text("20", TypeSize.Body, Palette.Ink, bold: true, width: 132, height: 44), new Vector2(0.5f, 0f), new Vector2(0, 10));
        // Added after the day, coin and amount and stretched over the tile, so it covers them; its
        // 0.85 opacity lets them show through faintly. It stays hidden until the day is claimed.
        var claimed = tile.AddChild("Claimed", rect: true);
        Kit.Stretch(claimed);
        Kit.Face(claimed, new Color(0.14f, 0.57f, 0.35f, 0.85f), 24, shadow: false).RaycastTarget = false;
        Kit.Center(claimed, Kit.Icon("check-mark-button", 80));
        claimed.Active = false;
        var item = tile.AddComponent<KR_DailyRewardItemController>();
        item.rewardDayTxt = day;
        item.rewardedCoinTxt = coins;
        item.claimedPanel = claimed;

        // The tiles are made when the view first shows; the grid lays them out in rows of four.
        var grid = Kit.Box("Days", (4 * 140) + (3 * 12), (2 * 180) + 12);
        // The box is 4 × 140 + 3 × 12 = 596 wide and 2 × 180 + 12 = 372 high, so seven tiles fit
        // as a row of four and a row of three. Change the cell size, spacing or column count and
        // the box size must follow.
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(140, 180);
        layout.Spacing = new Vector2(12, 12);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 4;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        var offer = Kit.Text("20", TypeSize.Heading, Palette.Ink, bold: true, width: 120, align: TextAnchor.MiddleLeft);
        var offerRow = Kit.Row(12, Kit.Text("今天可领：", TypeSize.Body, Palette.Ink, width: 180), Kit.Icon("coin", 56), offer);
        var claim = Kit.Button("领取", ButtonStyle.Primary, 360, 104);
        var waitPlate = Kit.Box("WaitPlate", 460, 90);
        Kit.Plate(waitPlate, Palette.Soft, 30).RaycastTarget = false;
        var wait = Kit.Center(waitPlate, Kit.Text("24:0:0", TypeSize.Heading, Palette.Ink, bold: true, width: 440, height: 80));
        var close = Kit.SecondaryButton("关闭", 360);
        // The claim button and the time left share one place: one shows while the other hides.
        var claimOrWait = Kit.Box("ClaimOrWait", 460, 104);
        // The shared box takes the plate's width of 460 and the button's height of 104, so the
        // card keeps its size when one replaces the other.
        Kit.Center(claimOrWait, claim);
        Kit.Center(claimOrWait, waitPlate);
        var card = Kit.Card(660, 20, Kit.Heading("每日签到"), grid, offerRow, claimOrWait, close);
        var view = KerbrunParts.View<KR_DailyRewardViewController>("DailyRewardView", Kit.PanelOrder, dim: true, card, out var group);
        // The template can only move here once the view exists, since the view is built around the
        // finished card. It hangs beside the grid's card, not in the grid, so it takes up no cell.
        tile.Transform.SetParent(view.Owner.Transform, keepWorld: false);
        tile.Active = false;
        view.uiGroup = group;
        // The grid is the parent for the tiles, and the layout group on it sets their positions.
        view.dailyrewardItemsPanelTrans = grid.Transform;
        // The whole button object is passed, not just its label, so the controller can hide or
        // show it in one step.
        view.claimButtonTrans = claim.Owner;
        view.rewardCoinText = offer;
        view.nextRewardTimeText = wait;
        view.dailyRewardItemControllerTemplate = item;
        claim.Calls(view, v => v.OnClickClaimButton());
        close.Calls(view, v => v.OnClickCloseButton());
        return view;
    }
}
