using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Tool;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.Corvessa.VideoAudio.Scripts;

/// <summary>
/// The relaxation page's sound player: one mp3, fetched through the sound cache, with a time slider
/// that only shows the position. Life cycle: <see cref="AudioLoading"/> fetches the clip and sets the
/// length; nothing plays until <see cref="ButtonPlay"/>. Each frame the slider and the current time
/// follow the playing position (the text changes only when the shown second does).
/// </summary>
public sealed class HomeAudioPlayer : Component
{
    public AudioSource? SoundSource;

    public Slider? Slider;

    public Text? TexStart;

    public Text? TexEnd;

    public SceneObject? ButtonPlayObj;

    public SceneObject? ButtonPuaseObj;

    private int shownSecond = -1;

    /// <summary>The sound's address for a relaxation item.</summary>
    public static string AudioUrl(string name) => HttpsConfig.ResourceUrl + "HotUpdateResources/Relaxation/" + name + ".mp3";

    public Task AudioLoading(string name) => WebRequestTask.GetAudioClip(new HttpFromConfig("放松音频\n", AudioUrl(name), AudioSuccess));

    public void AudioSuccess(HttpFromConfig record)
    {
        if (!SoundSource.Alive() || record.AudioClip is not AudioClip clip)
            return;
        SoundSource!.Clip = clip;
        if (Slider is not null)
        {
            Slider.MaxValue = clip.Length;
            Slider.SetValueWithoutNotify(0);
        }

        if (TexEnd is not null)
            TexEnd.Content = UtilityTool.TimeUtility.TimeOfMs1(clip.Length);
    }

    public void ButtonPlay()
    {
        Show(ButtonPlayObj, false);
        Show(ButtonPuaseObj, true);
        SoundSource?.Play();
    }

    public void ButtonPuase()
    {
        Show(ButtonPlayObj, true);
        Show(ButtonPuaseObj, false);
        SoundSource?.Pause();
    }

    protected override void OnUpdate()
    {
        if (SoundSource?.Clip is null)
            return;
        var t = SoundSource.Time;
        Slider?.SetValueWithoutNotify(t);
        var second = (int)t;
        if (second != shownSecond && TexStart is not null)
        {
            shownSecond = second;
            TexStart.Content = UtilityTool.TimeUtility.TimeOfMs1(t);
        }
    }

    private static void Show(SceneObject? o, bool shown)
    {
        if (o.Alive())
            o!.Active = shown;
    }
}
