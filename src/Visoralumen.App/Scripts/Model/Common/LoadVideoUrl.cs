using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;
using Visoralumen.Engine.Video;

namespace Visoralumen.App.Scripts.Model.Common;

/// <summary>
/// Plays one remote video on <see cref="VideoPlayer"/>, through the video cache, and switches the
/// loading, fail, play and pause objects to show its state. Life cycle: <see cref="VideoLoading"/>
/// shows the loading object and chooses the source: the cached file, or the address, which the player
/// streams while the same address is downloaded into the cache. Once prepared the picture shows on
/// this object's raw image and the video plays at once when <see cref="IsPlaying"/> is set, else it
/// waits with the play object shown. An error shows the fail object with a toast and, when the
/// source was the cached file, deletes that file so that the retry fetches it again.
/// <see cref="VideoRelease"/> ends the decoder and drops the picture.
/// </summary>
public sealed class LoadVideoUrl : Component
{
    public VideoPlayer? VideoPlayer;
    public SceneObject? VideoFail;
    public SceneObject? VideoLoad;
    public SceneObject? VideoPlay;
    public SceneObject? VideoPause;

    /// <summary>Play at once when prepared; else stay paused with the play button shown.</summary>
    public bool IsPlaying;

    private bool subscribed;

    public string LastName { get; private set; } = string.Empty;

    public string LastUrl { get; private set; } = string.Empty;

    /// <summary>The chosen source: a plain cache path or the address.</summary>
    public string Source { get; private set; } = string.Empty;

    public bool IsCachedSource { get; private set; }

    /// <summary>The last error the player reported, for the user; empty when there was none.</summary>
    public string LastError { get; private set; } = string.Empty;

    public void VideoLoading(string name, string url)
    {
        LastName = name;
        LastUrl = url;
        if (string.IsNullOrEmpty(url))
        {
            OtherTool.WarningTip("视频检测\n" + name + "下载地址为空！");
            return;
        }

        SetShown(VideoFail, false);
        SetShown(VideoLoad, true);
        SetShown(VideoPlay, false);
        SetShown(VideoPause, false);
        if (Raw is { } raw)
            raw.Enabled = false;
        LastError = string.Empty;
        if (!VideoPlayer.Alive())
        {
            Log.Error(Owner.Name + "：没有视频播放器");
            return;
        }

        var player = VideoPlayer!;
        player.Stop();
        player.Target = Raw;
        if (OtherTool.IsFileExists(url, DownloadFileType.VIDEOFILE, out var path))
        {
            Source = path;
            IsCachedSource = true;
            player.FilePath = path;
            player.Url = string.Empty;
        }
        else
        {
            Source = url;
            IsCachedSource = false;
            player.FilePath = string.Empty;
            player.Url = url;
            HttpClientWeb.DownFileDate(new HttpFromConfig(name, url, path));
        }

        if (!subscribed)
        {
            subscribed = true;
            player.Prepared.Add(OnPrepared);
            player.ErrorReceived.Add(OnError);
            player.Finished.Add(OnFinished);
        }

        player.Prepare();
    }

    public void ResterLoading() => VideoLoading(LastName, LastUrl);

    public void ButtonVideoPlay()
    {
        VideoPlayer?.Play();
        SetShown(VideoPlay, false);
        SetShown(VideoPause, true);
    }

    public void ButtonVideoPause()
    {
        VideoPlayer?.Pause();
        SetShown(VideoPlay, true);
        SetShown(VideoPause, false);
    }

    /// <summary>Stops the player, forgets its source and drops the picture.</summary>
    public void VideoRelease()
    {
        if (VideoPlayer.Alive())
        {
            VideoPlayer!.Stop();
            VideoPlayer.FilePath = string.Empty;
            VideoPlayer.Url = string.Empty;
        }

        Source = string.Empty;
        if (Raw is { } raw)
        {
            raw.Texture = null;
            raw.Enabled = false;
        }
    }

    private RawImage? Raw => GetComponent<RawImage>();

    private void OnPrepared()
    {
        SetShown(VideoLoad, false);
        if (Raw is { } raw)
            raw.Enabled = true;
        if (IsPlaying)
        {
            VideoPlayer!.Play();
            SetShown(VideoPlay, false);
            SetShown(VideoPause, true);
        }
        else
        {
            VideoPlayer!.Pause();
            SetShown(VideoPlay, true);
            SetShown(VideoPause, false);
        }
    }

    private void OnError(string message)
    {
        SetShown(VideoLoad, false);
        SetShown(VideoFail, true);
        SetShown(VideoPlay, false);
        SetShown(VideoPause, false);
        LastError = message;
        if (IsCachedSource && File.Exists(Source))
        {
            try
            {
                File.Delete(Source);
            }
            catch (IOException e)
            {
                Log.Warning("视频缓存无法删除：" + e.Message);
            }
        }

        // A broken or unreachable video is the user's trouble, not the program's: a warning, and the toast.
        Log.Warning(Owner.Name + "视频加载失败：" + LastName + "\n" + message);
        OtherTool.WarningTip(Owner.Name + "视频加载失败！\n" + message);
    }

    /// <summary>At the end the play button comes back, so the video can be watched again.</summary>
    private void OnFinished()
    {
        if (VideoPlayer is { Loop: true })
            return;
        SetShown(VideoPlay, true);
        SetShown(VideoPause, false);
    }

    private static void SetShown(SceneObject? o, bool shown)
    {
        if (o.Alive())
            o!.Active = shown;
    }
}
