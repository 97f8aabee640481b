using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Scenes;

namespace Visoralumen.App.Kit;

/// <summary>
/// The sound toggle of the top bar: sound on sets the listener volume to 1, off to 0. Life
/// cycle: none of its own; the toggle calls <see cref="SetSound"/> on each change.
/// </summary>
public sealed class SoundSwitch : Component
{
    public void SetSound(bool on) => AudioListener.Volume = on ? 1f : 0f;
}
