/*
 * Builds the relaxation screen in code: VideoAudioControl sits on the screen, a HomeVideoPlayer on
 * the video card and a HomeAudioPlayer on the music card. Each play button is wired both to its
 * own card's player and to the control, which is how the control learns that one of them has
 * started; the pause buttons call only their player. The control is added first because the
 * buttons need it as a target, and gets its references last, once both cards exist.
 */
using System.Numerics;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.App.HotUpdateResources.Corvessa.VideoAudio.Scripts;
using Visoralumen.Content.Build;
using Visoralumen.Content.Scenes.HomePage;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Text;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content.Scenes.VideoAudio;

/// <summary>
/// The relaxation page: home and refresh at the top, the item's video in one card and its music with
/// a time line in another; starting one pauses the other.
/// </summary>
public sealed class VideoAudioScene : ISceneDefinition
{
    public const string Title = "放松时刻";
    public const string PlayMusic = "播放音乐";
    public const string PauseMusic = "暂停音乐";

    /// <summary>
    /// Taken from the control's constant, so a rename there reaches this definition too.
    /// </summary>
    public string Name => VideoAudioControl.SceneName;

    public void Build(Scene scene, ContentContext ctx)
    {
        // The Kit calls take no context argument and work on the one opened here, so the whole
        // page must be built before this block ends.
        using (Kit.Use(ctx))
            Build();
    }

    private static void Build()
    {
        var screen = Kit.Screen("VideoAudio", Kit.PageOrder, Palette.Background);
        var control = screen.AddComponent<VideoAudioControl>();

        Kit.Place(screen, Kit.IconButton("主页", "house"), new Vector2(0f, 1f), new Vector2(24, -24)).Calls(control, c => c.ButtonQuit());
        Kit.Place(screen, Kit.IconButton("刷新", "counterclockwise-arrows-button"), new Vector2(1f, 1f), new Vector2(-24, -24)).Calls(control, c => c.ButtonRefresh());
        var plate = Kit.Place(screen, Kit.Box("标题", 360, 88), new Vector2(0.5f, 1f), new Vector2(0, -32));
        // RaycastTarget is off here and on both card faces: they are decoration and must not catch
        // presses.
        Kit.Plate(plate, Palette.Card, 44).RaycastTarget = false;
        Kit.Center(plate, Kit.Text(Title, TypeSize.Heading, Palette.Ink, bold: true, width: 340));

        // The video card: the shared video panel's player in a card of its own.
        var videoCard = Kit.Place(screen, Kit.Box("视频卡片", 660, 520), new Vector2(0.5f, 1f), new Vector2(0, -150));
        Kit.Face(videoCard, Palette.Card, Kit.CardRadius).RaycastTarget = false;
        var videoTitle = Kit.Place(videoCard, Kit.Text(string.Empty, TypeSize.Heading, Palette.Ink, bold: true, width: 600, height: 60), new Vector2(0.5f, 1f), new Vector2(0, -20));
        Kit.Place(videoCard, Kit.Text("跟着画面，慢慢呼吸", TypeSize.Caption, Palette.InkSoft, width: 600, height: 44), new Vector2(0.5f, 1f), new Vector2(0, -84));
        // 608 by 342 is 16:9. With the frame 26 above the card's bottom edge, its top lies 520 -
        // 26 - 342 = 152 down, clear of the caption, which ends at 84 + 44 = 128.
        var loader = VideoBox.Build("放松视频", 608, 342, autoplay: true);
        Kit.Place(videoCard, VideoBox.FrameOf(loader), new Vector2(0.5f, 0f), new Vector2(0, 26));
        var panel = videoCard.AddComponent<HomeVideoPlayer>();
        panel.LoadVideoUrl = loader;
        // Both buttons come from inside the video box, so VideoBox.Build must have made them
        // before this point. Only play tells the control, since a pause leaves nothing else to
        // stop.
        var playVideo = loader.VideoPlay!.GetComponent<Button>()!;
        playVideo.Calls(panel, p => p.ButtonPlayVideo()).Calls(control, c => c.ButtonVideoPlay());
        loader.VideoPause!.GetComponent<Button>()!.Calls(panel, p => p.ButtonPauseVideo());

        // The music card: title, time line, times and the play and pause buttons.
        var audioCard = Kit.Place(screen, Kit.Box("音乐卡片", 660, 380), new Vector2(0.5f, 1f), new Vector2(0, -700));
        Kit.Face(audioCard, Palette.Card, Kit.CardRadius).RaycastTarget = false;
        Kit.Place(audioCard, Kit.Icon("musical-note", 72), new Vector2(0f, 1f), new Vector2(30, -24));
        var audioTitle = Kit.Place(audioCard, Kit.Text(string.Empty, TypeSize.Heading, Palette.Ink, bold: true, align: TextAnchor.MiddleLeft, width: 480, height: 60), new Vector2(0f, 1f), new Vector2(120, -30));
        var slider = Kit.Place(audioCard, Kit.Slider("音乐进度", 0, 1, 0, 600), new Vector2(0.5f, 1f), new Vector2(0, -118));
        // The time line only shows the position: no handler for dragging is wired here.
        slider.Interactable = false;
        var start = Kit.Place(audioCard, Kit.Text("00:00", TypeSize.Caption, Palette.InkSoft, align: TextAnchor.MiddleLeft, width: 160, height: 44), new Vector2(0f, 1f), new Vector2(30, -206));
        var end = Kit.Place(audioCard, Kit.Text("00:00", TypeSize.Caption, Palette.InkSoft, align: TextAnchor.MiddleRight, width: 160, height: 44), new Vector2(1f, 1f), new Vector2(-30, -206));
        var play = Kit.Button(PlayMusic, width: 300, height: 104);
        var pause = Kit.SecondaryButton(PauseMusic, width: 300, height: 104);
        Kit.Place(audioCard, play, new Vector2(0.5f, 0f), new Vector2(0, 30));
        Kit.Place(audioCard, pause, new Vector2(0.5f, 0f), new Vector2(0, 30));
        // Play and pause share one spot at the bottom of the card, so one of them must be
        // inactive; the page opens with play showing. The player gets both objects below.
        pause.Owner.Active = false;
        var source = audioCard.AddComponent<AudioSource>();
        var audio = audioCard.AddComponent<HomeAudioPlayer>();
        audio.SoundSource = source;
        audio.Slider = slider;
        audio.TexStart = start;
        audio.TexEnd = end;
        audio.ButtonPlayObj = play.Owner;
        audio.ButtonPuaseObj = pause.Owner;
        play.Calls(audio, a => a.ButtonPlay()).Calls(control, c => c.ButtonAudioPlay());
        pause.Calls(audio, a => a.ButtonPuase());

        Kit.Place(screen, Kit.Paragraph("累了就歇一歇，看看远处。", 600, TypeSize.Caption, Palette.InkSoft, TextAnchor.UpperCenter), new Vector2(0.5f, 0f), new Vector2(0, 60));

        // These can be set last because the click lambdas run only on a press, by which time the
        // references are in place.
        control.HomeVideoPlayer = panel;
        control.HomeAudioPlayer = audio;
        control.TextVideoTitle = videoTitle;
        control.TextAudioTitle = audioTitle;
        control.ButtonPlayVideo = loader.VideoPlay;
        control.ButtonPauseVideo = loader.VideoPause;
    }
}
