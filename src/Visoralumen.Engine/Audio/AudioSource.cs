using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.Audio;

/// <summary>
/// Plays a clip on its object. When enabled with <see cref="PlayOnEnable"/> it starts its clip;
/// while it plays, its settings reach the mixer at the end of each frame; disabling or
/// destroying it stops its clip and its one-shots.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;

    public float Volume = 1f;

    public float Pitch = 1f;

    public bool Loop;

    public bool Mute;

    public bool PlayOnEnable;

    private Voice? voice;
    private bool paused;

    /// <summary>True while the clip plays; false when paused, stopped or at its end.</summary>
    public bool IsPlaying => voice is not null && !paused && voice.IsSounding;

    public bool IsPaused => paused && voice is not null && voice.IsSounding;

    /// <summary>Seconds into the clip. Setting it jumps there.</summary>
    public float Time
    {
        get => voice is null || voice.Clip is null ? 0f : AudioMixer.TimeOf(voice);
        set
        {
            if (voice?.Clip is { } clip)
            {
                AudioMixer.Start(voice, clip, value, Gain, Pitch, Loop);
                if (paused)
                    Push(voice);
            }
        }
    }

    private float Gain => Mute ? 0f : Math.Max(0f, Volume);

    /// <summary>Starts the clip from the beginning, or goes on from where a pause left it.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
            return;
        if (paused && voice is not null && voice.IsSounding && voice.Clip == Clip)
        {
            paused = false;
            Push(voice);
            return;
        }

        paused = false;
        voice ??= AudioMixer.Reserve(this, oneShot: false);
        if (voice is not null)
            AudioMixer.Start(voice, Clip, 0f, Gain, Pitch, Loop);
    }

    public void Pause()
    {
        if (voice is null)
            return;
        paused = true;
        Push(voice);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        paused = false;
        if (voice is not null)
            AudioMixer.Stop(voice);
        StopOneShots();
    }

    /// <summary>Plays a clip once over whatever this source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled)
            return;
        var shot = AudioMixer.Reserve(this, oneShot: true);
        if (shot is not null)
            AudioMixer.Start(shot, clip, 0f, Gain * volumeScale, Pitch, false);
    }

    /// <summary>Mixer lock held: hands the current settings to the voices.</summary>
    internal void PushSettings()
    {
        if (voice is not null)
            Push(voice);
    }

    protected override void OnEnable()
    {
        AudioMixer.EnsureSystem();
        AudioSystem.Sources.Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        AudioSystem.Sources.Remove(this);
        if (voice is not null)
            AudioMixer.Release(voice);
        voice = null;
        paused = false;
        StopOneShots();
    }

    private void Push(Voice v)
    {
        lock (AudioMixer.Gate)
        {
            v.Gain = Gain;
            v.Pitch = Pitch;
            v.Loop = Loop;
            v.Paused = paused;
            foreach (var other in AudioMixer.Voices)
            {
                if (other.OneShot && other.Owner == this)
                    other.Paused = paused;
            }
        }
    }

    private void StopOneShots()
    {
        foreach (var v in AudioMixer.Voices)
        {
            if (v.OneShot && v.Owner == this)
                AudioMixer.Release(v);
        }
    }
}
