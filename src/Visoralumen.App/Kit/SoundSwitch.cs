using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.Kit;

/// <summary>
/// A sound toggle: sound on sets the listener volume to 1, off to 0. Life cycle: the toggle calls
/// <see cref="SetSound"/> on each change; when it has a <see cref="Toggle"/>, it shows the
/// volume as it really is from its start on and every frame after, so two switches of one
/// screen, or a volume changed elsewhere, never disagree with what is heard.
/// </summary>
public sealed class SoundSwitch : Component
{
    public Toggle? Toggle;

    public void SetSound(bool on) => AudioListener.Volume = on ? 1f : 0f;

    protected override void OnStart() => Follow();

    protected override void OnUpdate() => Follow();

    private void Follow()
    {
        var on = AudioListener.Volume > 0f;
        if (Toggle is not null && Toggle.IsOn != on)
            Toggle.IsOn = on;
    }
}
