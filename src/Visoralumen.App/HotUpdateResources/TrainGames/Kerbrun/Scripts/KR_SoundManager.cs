/*
 * Holds the game's clips and plays them through one shared source. Callers usually go through the
 * services manager, whose Play picks a clip from this object's read-only properties and passes it
 * to PlaySound.
 */
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>The bridge game's sound service: one audio source that plays each of the twelve clips as a one-shot, so several may overlap.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_SoundManager : Component
{
    /// <summary>
    /// Shared by all the clips; without it every request is silently ignored.
    /// </summary>
    public AudioSource? soundSource;
    public AudioClip? button;
    public AudioClip? collectCoinItem;
    public AudioClip? builtBridge;
    public AudioClip? placedCenter;
    public AudioClip? placedBridge;
    public AudioClip? playerExploded;
    public AudioClip? playerFalldown;
    public AudioClip? levelCompleted;
    public AudioClip? levelFailed;
    public AudioClip? rewarded;
    public AudioClip? tick;
    public AudioClip? unlock;

    public AudioClip? Button => button;

    public AudioClip? CollectCoinItem => collectCoinItem;

    public AudioClip? BuiltBridge => builtBridge;

    public AudioClip? PlacedCenter => placedCenter;

    public AudioClip? PlacedBridge => placedBridge;

    public AudioClip? PlayerExploded => playerExploded;

    public AudioClip? PlayerFalldown => playerFalldown;

    public AudioClip? LevelCompleted => levelCompleted;

    public AudioClip? LevelFailed => levelFailed;

    public AudioClip? Rewarded => rewarded;

    public AudioClip? Tick => tick;

    public AudioClip? Unlock => unlock;

    public void PlaySound(AudioClip? clip)
    {
        // A missing clip or source means silence, not an error, so callers need not check which
        // clips are set.
        if (clip is not null && soundSource is not null)
            soundSource.PlayOneShot(clip);
    }
}
