using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Tool;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.Common;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;

/// <summary>
/// The shared video panel of the home scene and the relaxation page. Life cycle: <see cref="VideoUrlLoad"/>
/// opens the panel, remembers the sounds playing in the open scenes and hands the address to the video
/// loader; while the video plays those sounds are paused, and they play again when the video is paused
/// or the panel closes (its object is disabled, which also ends the decoder).
/// </summary>
public sealed class HomeVideoPlayer : Component
{
    public LoadVideoUrl? LoadVideoUrl;

    private AudioSource[] _audioSources = [];

    /// <summary>The sounds remembered when the panel last opened.</summary>
    public IReadOnlyList<AudioSource> RememberedSources => _audioSources;

    /// <summary>Opens the panel and plays the video at the full address <paramref name="name"/>.</summary>
    public void VideoUrlLoad(string name)
    {
        ShellActions.Open(Owner);
        _audioSources = PlayingSources();
        if (LoadVideoUrl is null)
            return;
        LoadVideoUrl.VideoRelease();
        LoadVideoUrl.VideoLoading("视频播放:" + name, name);
        if (LoadVideoUrl.IsPlaying)
            PauseRemembered();
    }

    /// <summary>Plays the how-to-play video of the game named <paramref name="name"/>.</summary>
    public void VideoNameLoad(string name) => VideoUrlLoad(HttpsConfig.ResourceUrl + "HotUpdateResources/VideoTutorial/" + name + ".mp4");

    public void ButtonPlayVideo()
    {
        LoadVideoUrl?.ButtonVideoPlay();
        PauseRemembered();
    }

    public void ButtonPauseVideo()
    {
        LoadVideoUrl?.ButtonVideoPause();
        PlayRemembered();
    }

    protected override void OnDisable() => PlayRemembered();

    private void PauseRemembered()
    {
        foreach (var s in _audioSources)
        {
            if (s.Alive())
                s.Pause();
        }
    }

    private void PlayRemembered()
    {
        foreach (var s in _audioSources)
        {
            if (s.Alive() && s.IsPaused)
                s.Play();
        }
    }

    /// <summary>
    /// The sounds playing now on active objects. Only those: starting a source that was silent
    /// (a button's click sound) when the video stops would make a noise nobody asked for.
    /// </summary>
    private static AudioSource[] PlayingSources()
    {
        var found = new List<AudioSource>();
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var o in scene.AllObjects())
            {
                if (!o.ActiveInHierarchy)
                    continue;
                foreach (var s in o.GetComponents<AudioSource>())
                {
                    if (s.IsPlaying)
                        found.Add(s);
                }
            }
        }

        return [.. found];
    }
}
