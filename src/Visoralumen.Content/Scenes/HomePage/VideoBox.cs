using System.Numerics;
using Visoralumen.App.Scripts.Model.Common;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;
using Visoralumen.Engine.Video;

namespace Visoralumen.Content.Scenes.HomePage;

/// <summary>
/// A video's frame: the picture, a loading line, a fail line with a retry button, a big play
/// button and a small pause button, all run by one video loader. The caller binds play and pause.
/// </summary>
public static class VideoBox
{
    public const string PlayText = "播放视频";
    public const string PauseText = "暂停视频";
    public const string LoadingText = "视频加载中…";
    public const string FailText = "视频没有加载出来";
    public const string RetryText = "重新加载";

    /// <summary>The frame, <paramref name="width"/> by <paramref name="height"/> units; <paramref name="backdrop"/> false leaves what is behind it visible until the picture comes.</summary>
    public static LoadVideoUrl Build(string name, float width, float height, bool autoplay, bool backdrop = true)
    {
        var frame = Kit.Box(name, width, height);
        if (backdrop)
            Kit.Plate(frame, Color.Hex("#2A1C14"), 24).RaycastTarget = false;

        // The picture stands on a child made after the plate, so that it is drawn over it.
        var box = frame.AddChild("画面", rect: true);
        Kit.Stretch(box);
        var raw = box.AddComponent<RawImage>();
        raw.RaycastTarget = false;
        raw.Enabled = false;
        var player = box.AddComponent<VideoPlayer>();
        player.Target = raw;
        var loader = box.AddComponent<LoadVideoUrl>();
        loader.VideoPlayer = player;
        loader.IsPlaying = autoplay;

        var loading = Kit.Box("加载中", width - 40, 96);
        Kit.Plate(loading, Palette.ToastPlate, 28).RaycastTarget = false;
        Kit.Center(loading, Kit.Text(LoadingText, TypeSize.Body, Palette.OnDark, width: width - 60, height: 80));
        Kit.Center(box, loading);
        loading.Active = false;
        loader.VideoLoad = loading;

        SceneObject fail;
        if (backdrop)
        {
            fail = Kit.Box("加载失败", width - 40, Math.Min(height - 20, 220));
            Kit.Plate(fail, Palette.Card, 28).RaycastTarget = false;
            var retry = Kit.SecondaryButton(RetryText, width: 260, height: 92).Calls(loader, l => l.ResterLoading());
            Kit.Center(fail, Kit.Column(12, Kit.Text(FailText, TypeSize.Body, Palette.Ink, bold: true, width: width - 80, height: 60), retry));
            Kit.Center(box, fail);
        }
        else
        {
            // Over a picture the failure is a low strip at the bottom, so the picture stays in view.
            fail = Kit.Box("加载失败", width - 40, 104);
            Kit.Plate(fail, Palette.Card, 28).RaycastTarget = false;
            var retry = Kit.SecondaryButton(RetryText, width: 200, height: 80).Calls(loader, l => l.ResterLoading());
            Kit.Center(fail, Kit.Row(12, Kit.Text(FailText, TypeSize.Caption, Palette.Ink, bold: true, width: width - 292, height: 60), retry));
            Kit.Place(box, fail, new Vector2(0.5f, 0f), new Vector2(0, 10));
        }

        fail.Active = false;
        loader.VideoFail = fail;

        var play = Kit.Button(PlayText, width: 260, height: 104);
        Kit.Center(box, play);
        play.Owner.Active = false;
        loader.VideoPlay = play.Owner;

        // The pause button keeps to the top corner: the videos put their captions along the bottom.
        var pause = Kit.SecondaryButton(PauseText, width: 180, height: 76);
        Kit.Place(box, pause, new Vector2(1f, 1f), new Vector2(-12, -12));
        pause.Owner.Active = false;
        loader.VideoPause = pause.Owner;
        return loader;
    }

    /// <summary>The frame to place in a layout: the loader's parent.</summary>
    public static SceneObject FrameOf(LoadVideoUrl loader) => loader.Owner.Transform.Parent!.Owner;

    /// <summary>Binds the box's play and pause buttons straight to its loader.</summary>
    public static LoadVideoUrl WithOwnButtons(this LoadVideoUrl loader)
    {
        loader.VideoPlay!.GetComponent<Button>()!.Calls(loader, l => l.ButtonVideoPlay());
        loader.VideoPause!.GetComponent<Button>()!.Calls(loader, l => l.ButtonVideoPause());
        return loader;
    }
}
