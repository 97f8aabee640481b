/*
 * Sources join and leave the static list from their OnEnable and OnDisable, and each late update
 * walks it under the mixer's gate before the mixer simulates.
 */
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.Engine.Audio;

/// <summary>Once a frame hands the sources' settings to the mixer and frees finished one-shots.</summary>
internal sealed class AudioSystem : IEngineSystem
{
    internal static readonly List<AudioSource> Sources = [];

    public int Order => 900;

    public void LateUpdate()
    {
        lock (AudioMixer.Gate)
        {
            foreach (var s in Sources)
                s.PushSettings();
            foreach (var v in AudioMixer.Voices)
            {
                // Only one-shots give up their slot here; a source's main voice stays reserved
                // after its clip ends.
                if (v.Reserved && v.OneShot && !v.IsSounding)
                    v.Reserved = false;
            }
        }

        AudioMixer.Simulate(Time.UnscaledDeltaTime);
    }

    public void Reset()
    {
        Sources.Clear();
        AudioMixer.Reset();
    }
}
