/*
 * Walks the relaxation page once, from login to the way home, with each step building on the one
 * before. Waits on the player let the streaming, the music and the download catch up, and a state
 * that is wrong after a wait throws a PlaythroughException. VideoWatch judges the picture by
 * hashing frames, so a video must visibly move and not merely report that it plays. The streamed
 * visit comes first because it leads to the cached file that the refresh needs.
 */
using Visoralumen.App.HotUpdateResources.Corvessa.VideoAudio.Scripts;
using Visoralumen.Content.Scenes.HomePage;
using Visoralumen.Content.Scenes.VideoAudio;

namespace Visoralumen.Tour.Shell;

/// <summary>
/// The relaxation page against the real server: a relaxation card of the Train tab opens it, the video
/// streams and plays, the music starts and pauses the video, the video starts and pauses the music, a
/// refresh plays the video from the cache, and the home button goes back.
/// </summary>
public sealed class VideoAudioPlaythrough : IPlaythrough
{
    public const string Phone = "13900007001";

    public string Scene => VideoAudioControl.SceneName;

    public bool OpensItsScene => true;

    public async Task Run(Player player)
    {
        await ShellStage.Set();
        await ShellStage.LogIn(player, Phone);
        await player.Press("训练");
        await player.Press("眼睛体操");
        await player.Sees("森林小溪");
        await player.Press("开始");
        await player.Until(() => ShellScenes.IsLoaded(Scene), "the relaxation page");

        var control = ShellScenes.Find<VideoAudioControl>()!;
        var video = control.HomeVideoPlayer!.LoadVideoUrl!;
        var audio = control.HomeAudioPlayer!;
        await VideoWatch.PlaysAndChanges(player, video, "the relaxation video");
        // Asked only after frames have changed, so the answer describes a source that is really
        // playing.
        if (video.IsCachedSource)
            throw new PlaythroughException($"{Scene}: the first visit should stream the video.");
        await player.Until(() => control.AudioRequested && audio.SoundSource!.Clip is not null, "the relaxation music");
        await player.Sees("森林小溪");
        await player.Sees("00:16");
        await player.Measure(4f);
        await player.Picture("video");

        await player.Press(VideoAudioScene.PlayMusic);
        await player.Until(() => audio.SoundSource!.Time > 0.5f, "the music playing");
        // Both halves count: the video must have stopped and the music must still be sounding.
        if (video.VideoPlayer!.IsPlaying || !audio.SoundSource!.IsPlaying)
            throw new PlaythroughException($"{Scene}: starting the music did not pause the video.");
        var still = VideoWatch.Frame(video.VideoPlayer);
        await player.Seconds(0.5f);
        // Equal hashes half a second apart mean a still picture. Frame gives 0 when there is no
        // texture, so two missing textures would also compare equal.
        if (VideoWatch.Frame(video.VideoPlayer) != still)
            throw new PlaythroughException($"{Scene}: the paused video still moves.");
        await player.Until(() => player.Shows("00:01"), "the music's time moving on");
        await player.Picture("music");

        await player.Press(VideoBox.PlayText);
        await VideoWatch.PlaysAndChanges(player, video, "the video again");
        if (audio.SoundSource!.IsPlaying)
            throw new PlaythroughException($"{Scene}: starting the video did not pause the music.");
        await player.Sees(VideoAudioScene.PlayMusic);
        await player.Picture("video-again");

        // Once the download has finished, a refresh plays the cached file.
        var cache = App.Scripts.Tool.OtherTool.CachePath(VideoAudioControl.VideoUrl("森林小溪"), App.Scripts.Config.DownloadFileType.VIDEOFILE);
        // Streaming can show frames before the file exists; refreshing earlier could stream again
        // and fail the cached check below.
        await player.Until(() => File.Exists(cache), "the video in the cache");
        await player.Press("刷新");
        await player.Frames(3);
        // Looked up again after the refresh, so the checks don't read a control and loader held
        // from before it.
        control = ShellScenes.Find<VideoAudioControl>()!;
        video = control.HomeVideoPlayer!.LoadVideoUrl!;
        await VideoWatch.PlaysAndChanges(player, video, "the cached video");
        if (!video.IsCachedSource)
            throw new PlaythroughException($"{Scene}: the second visit should play the cached video.");

        await player.Press("主页");
        await player.Until(() => ShellScenes.IsLoaded("HomePage"), "the home page");
    }
}
