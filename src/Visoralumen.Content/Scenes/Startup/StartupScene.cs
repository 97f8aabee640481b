/*
 * Builds the objects the application starts with and wires them to their controllers. Build puts
 * the controller components on one root first, because the panel methods store their panels in the
 * package or system component and bind buttons to it. Each panel is a canvas of its own, which
 * Under hangs below the root with a sorting order. The toast and the log text go to the warm-tip
 * component instead, so a controller reaches its panels through the fields set here and not by
 * searching for names.
 */
using System.Numerics;
using Visoralumen.App.Kit;
using Visoralumen.App.Scripts.Control;
using Visoralumen.App.Scripts.Model.Common;
using Visoralumen.App.Scripts.Model.Request;
using Visoralumen.App.Scripts.View.HotUpdate;
using Visoralumen.Content.Build;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.Startup;

/// <summary>
/// The first scene, shipped beside the executable: the bootstrap, and on the object that survives scene
/// loads the start-up controller with its three panels, the scene launcher and the start-up port. The
/// panels are layers under that object: power-on, loading, update error, request wait, login expired,
/// quit, the toast and the on-screen log.
/// </summary>
public sealed class StartupScene : ISceneDefinition
{
    public const string SceneName = "Startup";

    /// <summary>
    /// These decide which layer covers which when several show at once, the higher in front: an
    /// error lies over the loading screen, the quit question over the expired login, and the
    /// power-on picture over all of these. Only the toast and the log come in front of it.
    /// </summary>
    public const int LoadingOrder = 50;
    public const int ErrorOrder = 60;
    public const int WaitOrder = 70;
    public const int ExpiredOrder = 80;
    public const int QuitOrder = 85;
    public const int PowerOnOrder = 90;
    public const int ToastOrder = 100;
    public const int LogOrder = 110;

    /// <summary>The on-screen log: light red lines on a nearly opaque dark plate.</summary>
    private static readonly Engine.Mathematics.Color LogInk = Engine.Mathematics.Color.Hex("#FFB3A7");

    private static readonly Engine.Mathematics.Color LogPlate = new(0.09f, 0.05f, 0.03f, 0.9f);

    public string Name => SceneName;

    public bool BuiltIn => true;

    /// <summary>
    /// Nothing here reads the content context, so the scene can also be built without one, through
    /// the overload below.
    /// </summary>
    public void Build(Scene scene, ContentContext ctx) => Build(scene);

    public void Build(Scene scene)
    {
        new SceneObject("InitScene").AddComponent<InitScene>();

        var root = new SceneObject("HotUpdateCtr");
        var ctr = root.AddComponent<HotUpdateCtr>();
        root.AddComponent<AssetPackageRequest>();
        root.AddComponent<HotUpdatePort>();

        // The back key: closes the panel a page opened last, or toggles the quit confirmation.
        root.AddComponent<SetActiveRequest>();
        var package = root.AddComponent<HotUpdatePackage>();
        var system = root.AddComponent<HotUpdateSystem>();
        var tip = root.AddComponent<HotUpdateWarmTip>();
        ctr.Package = package;
        ctr.System = system;
        ctr.WarmTip = tip;

        Loading(root, package);
        ErrorDialog(root, package);
        Wait(root, system);
        Expired(root, system);
        Quit(root, system);
        PowerOn(root, system);
        var toast = Kit.Toast();
        Under(root, Kit.Of(toast), ToastOrder);
        tip.StatusBar = toast;
        tip.TextLogToScreen = ScreenLog(root);
    }

    /// <summary>
    /// Makes a layer a child of the root and sets its place in the stack. The layer must carry a
    /// Canvas itself, or the lookup gives null and the assignment throws. The dialogs and the toast
    /// are created without an order, so they get theirs here.
    /// </summary>
    private static SceneObject Under(SceneObject root, SceneObject layer, int order)
    {
        layer.Transform.SetParent(root.Transform, keepWorld: false);
        layer.GetComponent<Canvas>()!.SortingOrder = order;
        return layer;
    }

    private static void Loading(SceneObject root, HotUpdatePackage package)
    {
        var layer = Under(root, Kit.Screen("LoadSceneAsync", LoadingOrder, Palette.Background), LoadingOrder);
        var course = Kit.Title("正在准备");
        course.Owner.Name = "TextClassName";
        course.Content = string.Empty;
        var version = Kit.Text(string.Empty, TypeSize.Caption, Palette.InkSoft, width: 520);
        version.Owner.Name = "TextrVersion";
        var slider = Kit.Slider("SliderProgress", value: 0f, width: 520);
        // The slider only displays progress, so the user must not be able to drag it.
        slider.Interactable = false;
        var percent = Kit.Text("0%", TypeSize.Heading, Palette.Good, bold: true, width: 200);
        percent.Owner.Name = "Percent";
        var label = Kit.Of(percent).AddComponent<ValueLabel>();
        label.Label = percent;
        label.Format = "{0}%";
        label.Scale = 100;
        // Passes the slider's value on to the label, so loading code has only the slider to set.
        // The scale of 100 and the format are there to show 0.35 as 35%.
        slider.Calls(label, (l, v) => l.ShowValue(v));
        var loadTip = Kit.Text(string.Empty, TypeSize.Body, Palette.Ink, width: 560, height: 96);
        loadTip.Wrap = true;
        loadTip.Owner.Name = "TextLoadTip";
        var card = Kit.Card(600, 22, Kit.Icon("rocket", 200), course, version, slider, percent, loadTip);
        Kit.Center(layer, card, new Vector2(0, 40));
        Kit.Place(layer, Kit.Text("小朋友，马上就好啦！", TypeSize.Body, Palette.InkSoft, width: 560), new Vector2(0.5f, 0f), new Vector2(0, 120));
        layer.Active = false;
        package.LoadSceneAsync = layer;
        package.SliderProgress = slider;
        package.TextClassName = course;
        package.TextrVersion = version;
        package.TextLoadTip = loadTip;
    }

    private static void ErrorDialog(SceneObject root, HotUpdatePackage package)
    {
        const string sample = "请检查网络或重试！\n线上服务器资源请求失败！";
        var layer = Kit.Dialog("哎呀，加载没有成功", sample,
            Kit.SecondaryButton("退出").Calls(package, p => p.OnClickNo()),
            Kit.Button("重试").Calls(package, p => p.OnClickOk()));
        layer.Name = "PackageMessage";
        Under(root, layer, ErrorOrder);
        package.PackageMessage = layer;
        // Kit.Dialog hands back the layer but not its texts, so the message is found by its
        // content. The comparison is exact: if the dialog changed the sample in any way,
        // TextPackageMessage would stay unset. Inactive children are searched too, so the dialog
        // need not be visible.
        foreach (var text in layer.GetComponentsInChildren<Text>(includeInactive: true))
        {
            if (text.Content == sample)
                package.TextPackageMessage = text;
        }
    }

    private static void Wait(SceneObject root, HotUpdateSystem system)
    {
        var layer = Under(root, Kit.Screen("WaitRequest", WaitOrder), WaitOrder);
        var backdrop = Kit.Fill(layer, "Backdrop", Palette.Dim);
        // The backdrop takes the touches, so that the screens underneath cannot be pressed during
        // a request.
        backdrop.RaycastTarget = true;
        var spinner = Kit.Box("RequestGif", 160, 160);
        var loader = spinner.AddComponent<LoadGifUrl>();
        var picture = Kit.Box("Picture", 160, 160);
        picture.AddComponent<Image>().RaycastTarget = false;
        Kit.Center(spinner, picture);
        picture.Active = false;
        loader.SuccessObj = picture;
        var card = Kit.Card(360, 12, spinner, Kit.Text("请稍候…", TypeSize.Body, Palette.Ink, bold: true, width: 300));
        Kit.Center(layer, card);
        layer.Active = false;
        system.WaitRequest = layer;
        system.RequestGif = loader;
    }

    private static void Expired(SceneObject root, HotUpdateSystem system)
    {
        var layer = Kit.Dialog("登录已过期", "为了保护你的训练记录，请重新登录。", Kit.Button("重新登录").Calls(system, s => s.ButtonLoginExpired()));
        layer.Name = "LoginExpired";
        system.LoginExpired = Under(root, layer, ExpiredOrder);
    }

    private static void Quit(SceneObject root, HotUpdateSystem system)
    {
        var layer = Kit.Dialog("要休息一下吗？", "确定要退出视觉训练吗？",
            Kit.SecondaryButton("再玩一会").Calls(system, s => s.QuitAppPanelSet()),
            Kit.Button("退出", ButtonStyle.Alert).Calls(system, s => s.ButtonQuit()));
        layer.Name = "QuitApp";
        system.QuitApp = Under(root, layer, QuitOrder);
    }

    private static void PowerOn(SceneObject root, HotUpdateSystem system)
    {
        var layer = Under(root, Kit.Screen("PowerOn", PowerOnOrder, Palette.Background), PowerOnOrder);
        var frame = Kit.Center(layer, Kit.Box("PowerOnGif", 640, 640), new Vector2(0, 60));
        var gif = frame.AddComponent<LoadGifUrl>();
        var picture = Kit.Box("Picture", 640, 640);
        picture.AddComponent<Image>().RaycastTarget = false;
        Kit.Center(frame, picture);
        picture.Active = false;
        // Three objects share the frame, one for each state of the load: the star while waiting,
        // the picture on success and the eye on failure. Only the star starts active, so the frame
        // is not blank before the animation is there.
        var waiting = Kit.Center(frame, Kit.Icon("glowing-star", 240));
        waiting.Owner.Name = "Loading";
        var failed = Kit.Center(frame, Kit.Icon("eye", 280));
        failed.Owner.Name = "Fail";
        failed.Owner.Active = false;
        gif.SuccessObj = picture;
        gif.LoadObj = waiting.Owner;
        gif.FailObj = failed.Owner;
        Kit.Place(layer, Kit.Text("一起来做眼睛的小游戏吧！", TypeSize.Heading, Palette.Accent, bold: true, width: 640), new Vector2(0.5f, 0f), new Vector2(0, 180));
        // Both components sit on the layer itself, so they are switched on and off together with
        // the picture.
        var source = layer.AddComponent<AudioSource>();
        var sound = layer.AddComponent<LoadAudioUrl>();
        sound.AudioSource = source;
        layer.Active = false;
        system.PowerOn = layer;
        system.PowerOnGif = gif;
        system.LoadAudioUrl = sound;
    }

    private static Text ScreenLog(SceneObject root)
    {
        var layer = Under(root, Kit.Screen("LogToScreen", LogOrder), LogOrder);

        // The log is a developer's view of many long lines, so it is set small; a dark plate behind it
        // keeps it readable over whatever screen is open.
        var plate = Kit.Fill(layer, "LogPlate", LogPlate);
        // The log is the frontmost layer, so a plate that took touches would block the screens
        // behind it.
        plate.RaycastTarget = false;
        var text = Kit.Text(string.Empty, TypeSize.Smallest, LogInk, bold: true, align: Engine.Text.TextAnchor.UpperLeft, width: 700, height: 1260);
        text.FontSize = 16;
        text.Wrap = true;
        text.Owner.Name = "TextLogToScreen";
        // Stretch fits the text to its parent, so it has to be under the layer first. Being added
        // after the plate puts it in front.
        text.Owner.Transform.SetParent(layer.Transform, keepWorld: false);
        Kit.Stretch(text, 10, 10, 10, 10);
        // TextPlate is given both the text and its plate. The plate starts inactive because the
        // log starts empty, and a dark plate without lines would only hide the screen.
        var follow = layer.AddComponent<TextPlate>();
        follow.Text = text;
        follow.Plate = plate.Owner;
        plate.Owner.Active = false;
        return text;
    }
}
