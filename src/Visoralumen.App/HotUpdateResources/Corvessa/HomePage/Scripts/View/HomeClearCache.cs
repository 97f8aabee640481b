using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Controller;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Tool;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Tweening;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;

/// <summary>
/// The cache panel: the size of each of the six cache folders and their total, a clear button for
/// each row, clearing the ticked rows at once, and clearing the package cache, which ends the app.
/// Life cycle: <see cref="OpenPanel"/> measures the folders and starts the icon's endless spin, which
/// runs until the object is destroyed; every clear measures again.
/// </summary>
public sealed class HomeClearCache : Component
{
    public const string QuitMessage = "稍后系统即将自动退出\n请重新启动程序继续使用。";

    public Text? TextAssetPackageClass;

    public Text? TextAssetBundle;

    public Text? TextVideo;

    public Text? TextAudio;

    public Text? TextImage;

    public Text? TextText;

    public Text? TextTotalSize;

    /// <summary>The rows' selection toggles; each toggle's parent carries the row's clear button.</summary>
    public List<Toggle> Toggles = [];

    /// <summary>Spins while the panel is open.</summary>
    public SceneObject? HeadImage;

    /// <summary>Set by tests: what quitting does, instead of ending the process.</summary>
    internal static Action? QuitOverride { get; set; }

    public void OpenPanel()
    {
        if (HomePageCtr.Instance.Alive())
            HomePageCtr.Instance!.OpenObject(Owner);
        else
            ShellActions.Open(Owner);
        InitPanel();
        if (HeadImage is not null)
        {
            // One spin at a time: reopening starts it afresh rather than stacking a second one.
            Tweens.Kill(HeadImage.Transform);
            HeadImage.Transform.LocalEulerAngles = Vector3.Zero;
            HeadImage.Transform.LocalRotateTo(new Vector3(0, 0, 360), 5f, RotateMode.FastBeyond360)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetTarget(HeadImage.Transform);
        }
    }

    public void InitPanel()
    {
        long total = 0;
        total += Show(TextAssetPackageClass, PathStatic.PersistentDataPath.PACKAGECACHE);
        total += Show(TextAssetBundle, PathStatic.PersistentDataPath.ASSETBUNDLE);
        total += Show(TextVideo, PathStatic.PersistentDataPath.VIDEOFILE);
        total += Show(TextAudio, PathStatic.PersistentDataPath.AUDIOFILE);
        total += Show(TextImage, PathStatic.PersistentDataPath.TEXTUREFILE);
        total += Show(TextText, PathStatic.PersistentDataPath.TEXTFILE);
        if (TextTotalSize is not null)
            TextTotalSize.Content = UtilityTool.FileUtility.FormatFileSize(total);
    }

    public void BtnClaerOnClick(int index)
    {
        // A kind never cached has no folder yet: there is nothing to clear, and nothing went wrong.
        var folder = FolderOf(index);
        if (Directory.Exists(folder))
            UtilityTool.FileUtility.DeleteAllFilesInFolder(folder);
        InitPanel();
    }

    /// <summary>The folder a row clears: 2 video, 3 audio, 4 pictures, 5 texts, anything else asset bundles.</summary>
    public static string FolderOf(int index) => index switch
    {
        2 => PathStatic.PersistentDataPath.VIDEOFILE,
        3 => PathStatic.PersistentDataPath.AUDIOFILE,
        4 => PathStatic.PersistentDataPath.TEXTUREFILE,
        5 => PathStatic.PersistentDataPath.TEXTFILE,
        _ => PathStatic.PersistentDataPath.ASSETBUNDLE,
    };

    public void ClearBtnOnClick()
    {
        foreach (var toggle in Toggles)
        {
            if (!toggle.IsOn)
                continue;
            toggle.Owner.Transform.Parent?.Owner.GetComponent<Button>()?.Clicked.Raise();
            toggle.IsOn = false;
        }
    }

    public void ButAssetPackageClass() => _ = ClearPackagesAndQuit();

    public void ClosePanel()
    {
        if (HomePageCtr.Instance.Alive())
            HomePageCtr.Instance!.CloseObject(Owner);
        else
            ShellActions.Close(Owner);
    }

    protected override void OnDestroy()
    {
        if (HeadImage is not null)
            Tweens.Kill(HeadImage.Transform);
    }

    /// <summary>A folder that does not exist yet holds nothing: its size is 0.</summary>
    public static long SizeOf(string folder) =>
        Directory.Exists(folder) ? UtilityTool.FileUtility.GetFolderSize(folder) : 0;

    private static long Show(Text? text, string folder)
    {
        var size = SizeOf(folder);
        if (text is not null)
            text.Content = UtilityTool.FileUtility.FormatFileSize(size);
        return size;
    }

    private async Task ClearPackagesAndQuit()
    {
        OtherTool.WarningTip(QuitMessage);
        ClosePanel();
        await FrameDelay.Milliseconds(1500);
        _ = AssetPackageTool.RemoveAllPackage();
        UtilityTool.FileUtility.DeleteDirectory(PathStatic.PersistentDataPath.PACKAGECACHE);
        UtilityTool.FileUtility.DeleteDirectory(PathStatic.PersistentDataPath.DATAPACKET);
        if (QuitOverride is { } quit)
            quit();
        else
            UtilityTool.PlatformUtility.QuitSoftware();
    }
}
