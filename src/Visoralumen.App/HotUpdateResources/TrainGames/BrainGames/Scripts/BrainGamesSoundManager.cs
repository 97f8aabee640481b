using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;

/// <summary>
/// Music and effects of the brain games, each with its stored on-off flag. Life cycle: each frame
/// it gives the music source its volume, stops the music while music is off, and starts the last
/// music asked for when music is on and none plays. Effects play once on the effects source.
/// </summary>
public sealed class BrainGamesSoundManager : Component
{
    public bool fxEnable = true;

    public bool musicEnable = true;

    public float musicVolume = 0.5f;

    public float fxVolume = 1f;

    [Required]
    public AudioSource? audioSource_Music;

    [Required]
    public AudioSource? audioSource_Fx;

    /// <summary>The scene's switches for effects and music, shown as the flags stand.</summary>
    public Toggle? fxToggle;

    public Toggle? musicToggle;

    public AudioClip? sound_clickButton;
    public AudioClip? sound_correctAnswer;
    public AudioClip? sound_gameWin;
    public AudioClip? sound_incorrectAnswer;
    public AudioClip? sound_startGame;
    public AudioClip? music_mainMenuThem;
    public AudioClip? music_inGameTheme;
    public AudioClip? music_winTheme;

    /// <summary>The last music asked for, also while music is off, so switching it on plays that.</summary>
    public AudioClip? currentMusic { get; private set; }

    public bool musicPlays { get; private set; }

    public void PlaySound(AudioClip? clip)
    {
        if (clip is not null && fxEnable && audioSource_Fx is not null)
            audioSource_Fx.PlayOneShot(clip);
    }

    public void PlayMusic(AudioClip? clip)
    {
        if (musicPlays)
            StopMusic(audioSource_Music);
        if (clip is null)
            return;
        currentMusic = clip;
        if (!musicEnable || audioSource_Music is null)
            return;
        audioSource_Music.Clip = clip;
        audioSource_Music.Loop = true;
        audioSource_Music.Play();
        musicPlays = true;
    }

    public void StopMusic(AudioSource? source)
    {
        source?.Stop();
        musicPlays = false;
    }

    public void ToggleFx()
    {
        fxEnable = !fxEnable;
        Preferences.SetInt(BrainGamesPlayerDataManager.FxKey, fxEnable ? 1 : 0);
    }

    public void ToggleMusic()
    {
        musicEnable = !musicEnable;
        Preferences.SetInt(BrainGamesPlayerDataManager.MusicKey, musicEnable ? 1 : 0);
    }

    /// <summary>Sets effects on or off (a switch of the scene); stored like <see cref="ToggleFx"/>.</summary>
    public void SetFx(bool on)
    {
        if (on != fxEnable)
            ToggleFx();
    }

    /// <summary>Sets music on or off (a switch of the scene); stored like <see cref="ToggleMusic"/>.</summary>
    public void SetMusic(bool on)
    {
        if (on != musicEnable)
            ToggleMusic();
    }

    /// <summary>Puts the switches where the flags stand, without acting on them.</summary>
    public void ShowFlags()
    {
        fxToggle?.SetIsOnWithoutNotify(fxEnable);
        musicToggle?.SetIsOnWithoutNotify(musicEnable);
    }

    /// <summary>Whether the music source is sounding now.</summary>
    public bool IsMusicSounding => audioSource_Music is { IsPlaying: true };

    protected override void OnUpdate()
    {
        if (audioSource_Music is null)
            return;
        audioSource_Music.Volume = musicVolume;
        if (!musicEnable)
        {
            if (musicPlays || audioSource_Music.IsPlaying)
                StopMusic(audioSource_Music);
        }
        else if (!musicPlays && currentMusic is not null)
        {
            PlayMusic(currentMusic);
        }
    }
}
