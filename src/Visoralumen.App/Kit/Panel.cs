using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Tweening;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.Kit;

/// <summary>
/// Shows and hides its object: a page, a dialog, a fading group. Life cycle: it does nothing on
/// its own; buttons and toggles call <see cref="Open"/>, <see cref="Close"/> or
/// <see cref="SetShown"/>. With a <see cref="Group"/> and a fade time the object fades in and out
/// on unscaled time (so a paused game still fades its panels); while fading out it takes no input.
/// </summary>
public sealed class Panel : Component
{
    /// <summary>Faded when set; otherwise the panel appears and goes at once.</summary>
    public CanvasGroup? Group;

    public float FadeSeconds = 0.18f;

    public bool IsShown => Owner.Active;

    public void Open() => SetShown(true);

    public void Close() => SetShown(false);

    /// <summary>Opens a closed panel and closes an open one.</summary>
    public void Switch() => SetShown(!Owner.Active);

    /// <summary>Shows or hides <paramref name="panel"/>: through its <see cref="Panel"/> when it has one, so it fades; otherwise at once. Nothing happens for null.</summary>
    public static void Show(SceneObject? panel, bool shown)
    {
        if (panel is null)
            return;
        if (panel.GetComponent<Panel>() is { } p)
            p.SetShown(shown);
        else
            panel.Active = shown;
    }

    public void SetShown(bool shown)
    {
        if (Group is null || FadeSeconds <= 0)
        {
            Owner.Active = shown;
            return;
        }

        var group = Group;
        Tweens.Kill(this);
        if (shown)
        {
            if (!Owner.Active)
                group.Alpha = 0f;
            group.Interactable = true;
            Owner.Active = true;
            Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, FadeSeconds).SetTarget(this).SetUnscaled();
        }
        else if (Owner.Active)
        {
            group.Interactable = false;
            Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, FadeSeconds).SetTarget(this).SetUnscaled()
                .OnComplete(() =>
                {
                    if (this.Alive())
                        Owner.Active = false;
                });
        }
    }
}
