using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.VideoAudio.Scripts;

/// <summary>
/// The relaxation page: one item offered as a video and as a sound, of which only one plays at a
/// time. Life cycle: at start the video panel loads the item's video, then the sound is fetched and
/// both titles show the item's name; the page lives until the home button or the refresh button.
/// </summary>
public sealed class VideoAudioControl : ComponentSingleton<VideoAudioControl>
{
    public const string SceneName = "VideoAudio";

    public HomeVideoPlayer? HomeVideoPlayer;

    public HomeAudioPlayer? HomeAudioPlayer;

    public Text? TextVideoTitle;

    public Text? TextAudioTitle;

    public SceneObject? ButtonPlayVideo;

    public SceneObject? ButtonPauseVideo;

    /// <summary>True once the sound request has finished (with or without a clip).</summary>
    public bool AudioRequested { get; private set; }

    /// <summary>The video of a relaxation item: its sound's address with ".mp4" in place of ".mp3".</summary>
    public static string VideoUrl(string name) => HttpsConfig.ResourceUrl + "HotUpdateResources/Relaxation/" + name + ".mp4";

    protected override void OnStart() => _ = StartPage();

    public void ButtonQuit() => StartupGuard.SwitchScene("HomePage");

    public void ButtonRefresh() => UtilityTool.ScenesUtility.LoadLocalScene();

    public void ButtonVideoPlay() => HomeAudioPlayer?.ButtonPuase();

    public void ButtonAudioPlay()
    {
        HomeVideoPlayer?.ButtonPauseVideo();
        if (ButtonPlayVideo is not null && !ButtonPlayVideo.Active && ButtonPauseVideo is { Active: false })
            ButtonPlayVideo.Active = true;
    }

    private async Task StartPage()
    {
        var name = GameStatic.GameSceneConfig?.ChinaName ?? string.Empty;
        HomeVideoPlayer?.VideoUrlLoad(VideoUrl(name));
        if (HomeAudioPlayer is not null)
            await HomeAudioPlayer.AudioLoading(name);
        AudioRequested = true;
        if (!this.Alive())
            return;
        if (TextAudioTitle is not null)
            TextAudioTitle.Content = name;
        if (TextVideoTitle is not null)
            TextVideoTitle.Content = name;
    }
}
