using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.Scripts.Model.Common;

/// <summary>
/// The video loader's state objects and the video cache. Life cycle: <see cref="VideoLoading"/> hides the
/// fail, play and pause objects, shows the loading one and chooses the source: the cached file, or the
/// address, whose download into the cache starts at once. This build has no video player yet, so once the
/// source is chosen the loader shows <see cref="VideoFail"/> as the placeholder in place of a picture.
/// </summary>
public sealed class LoadVideoUrl : Component
{
    public SceneObject? VideoFail;
    public SceneObject? VideoLoad;
    public SceneObject? VideoPlay;
    public SceneObject? VideoPause;

    /// <summary>Play at once when prepared; else stay paused with the play button shown.</summary>
    public bool IsPlaying;

    public string LastName { get; private set; } = string.Empty;

    public string LastUrl { get; private set; } = string.Empty;

    /// <summary>The chosen source: a plain cache path or the address.</summary>
    public string Source { get; private set; } = string.Empty;

    public bool IsCachedSource { get; private set; }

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
        if (GetComponent<RawImage>() is { } raw)
            raw.Enabled = false;
        if (OtherTool.IsFileExists(url, DownloadFileType.VIDEOFILE, out var path))
        {
            Source = path;
            IsCachedSource = true;
        }
        else
        {
            Source = url;
            IsCachedSource = false;
            HttpClientWeb.DownFileDate(new HttpFromConfig(name, url, path));
        }

        // No player in this build: the fail object stands in for the picture.
        Log.Warning(Owner.Name + "视频播放器不可用：" + name);
        SetShown(VideoLoad, false);
        SetShown(VideoFail, true);
    }

    public void ResterLoading() => VideoLoading(LastName, LastUrl);

    public void ButtonVideoPlay() => SetShown(VideoPlay, false);

    public void ButtonVideoPause() => SetShown(VideoPlay, true);

    public void VideoRelease() => Source = string.Empty;

    private static void SetShown(SceneObject? o, bool shown)
    {
        if (o.Alive())
            o!.Active = shown;
    }
}
