using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.Kit;

/// <summary>
/// Plays the soft click when its control is used: a button's click, a toggle switched (a toggle
/// in a group only when it comes on, so one choice clicks once; a dropdown's entries are toggles).
/// Life cycle: when it starts it listens to <see cref="Control"/>; when destroyed it stops.
/// </summary>
public sealed class ClickSound : Component
{
    public Selectable? Control;

    public float Volume = 0.6f;

    private Action? onClick;
    private Action<bool>? onToggle;

    /// <summary>Plays the click once.</summary>
    public void Play() => AudioMixer.PlayOneShot(SoundBank.Click, Volume);

    protected override void OnStart()
    {
        switch (Control)
        {
            case Button b:
                b.Clicked.Add(onClick ??= Play);
                break;
            case Toggle t:
                t.ValueChanged.Add(onToggle ??= on =>
                {
                    if (on || t.Group is null)
                        Play();
                });
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (!Control.Alive())
            return;
        if (Control is Button b && onClick is not null)
            b.Clicked.Remove(onClick);
        else if (Control is Toggle t && onToggle is not null)
            t.ValueChanged.Remove(onToggle);
    }
}
