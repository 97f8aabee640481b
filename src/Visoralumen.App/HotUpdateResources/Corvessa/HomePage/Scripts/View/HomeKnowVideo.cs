using System.Globalization;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Tool;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Common;
using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;

/// <summary>
/// The knowledge-video list: category toggles above cards with cover pictures. Life cycle: at start
/// the first category's cards are made from the hidden template; choosing another category reuses the
/// cards (new covers, titles and click actions) and hides the ones left over. A card plays its video in the
/// shared video panel; a free-lesson card opens the free-lesson page instead.
/// </summary>
public sealed class HomeKnowVideo : Component
{
    /// <summary>The part of a video name that marks a free-lesson card.</summary>
    public const string FreeLessonMark = "领取体验课";

    public KnowVideoConfig? KnowVideoConfig;

    public HomeVideoPlayer? HomeVideoPlayer;

    /// <summary>Card template: its first child carries the cover loader, its own object a button.</summary>
    public SceneObject? Item;

    public SceneObject? Video;

    public SceneObject? Content;

    private Toggle? _toggle;

    protected override void OnStart()
    {
        if (_toggle is null && KnowVideoConfig is { Configs.Count: > 0 } table)
            CreatItem(table.Configs[0].VideoPaths);
    }

    public void OpenKnowVideo(Toggle toggle)
    {
        if (!toggle.IsOn || toggle == _toggle || KnowVideoConfig is null)
            return;
        if (!int.TryParse(toggle.Owner.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)
            || index < 0 || index >= KnowVideoConfig.Configs.Count)
        {
            Log.Error("知识视频分类的名字不是表里的序号：" + toggle.Owner.Name);
            return;
        }

        _toggle = toggle;
        CreatItem(KnowVideoConfig.Configs[index].VideoPaths);
    }

    public void CreatItem(List<string> videoPaths)
    {
        if (Content is null || Item is null)
            return;
        var children = Content.Transform.ChildCount;
        if (children < videoPaths.Count)
        {
            for (var i = 0; i < videoPaths.Count; i++)
            {
                var child = i < children ? Content.Transform.GetChild(i).Owner : Templates.Instantiate(Item, Content.Transform);
                LoadImage(child, videoPaths[i]);
            }

            return;
        }

        for (var i = 0; i < children; i++)
        {
            var child = Content.Transform.GetChild(i).Owner;
            if (i < videoPaths.Count)
                LoadImage(child, videoPaths[i]);
            else
                child.Active = false;
        }
    }

    public void LoadImage(object item, string path)
    {
        if (item is not SceneObject card)
            return;
        card.Active = true;
        if (card.GetComponentInChildren<Text>() is { } title)
            title.Content = path;
        if (card.Transform.ChildCount > 0 && card.Transform.GetChild(0).Owner.GetComponent<LoadTextureUrl>() is { } cover)
            cover.LoadImage("宝典图片", HttpsConfig.ResourceUrl + "HotUpdateResources/ShortVideo/Cover/" + path + ".jpg", false);
        if (card.GetComponent<Button>() is not { } button)
            return;
        button.Clicked.Bindings.Clear();
        button.Clicked.RemoveAllListeners();
        if (path.Contains(FreeLessonMark, StringComparison.Ordinal))
            button.Clicked.Add(OpenDrawClassURL);
        else
            button.Clicked.Add(() => VideoLoading("HotUpdateResources/ShortVideo/Video/" + path));
    }

    public void VideoLoading(string name)
    {
        ShellActions.Open(Video);
        HomeVideoPlayer?.VideoUrlLoad(HttpsConfig.ResourceUrl + name + ".mp4");
    }

    /// <summary>Opens the free-lesson page outside the app; the toast says where to turn when that fails.</summary>
    public void OpenDrawClassURL()
    {
        if (!string.IsNullOrEmpty(HttpsConfig.PickUpUrl))
            OutsideLink.Open(HttpsConfig.PickUpUrl);
        OtherTool.WarningTip(GameConst.Home_TrialClass3);
    }
}
