using Visoralumen.App.Kit;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Tweening;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.Classify.Scripts;

/// <summary>
/// One screen of the sorting game, on the layer it shows and hides. Life cycle: the screen
/// switcher calls <see cref="Show"/> and <see cref="Hide"/>; showing brings the layer up (through
/// its fading panel when it has one) and, when asked, plays the screen's show animation; hiding
/// plays the hide animation and takes the layer away when it ends, or at once without one.
/// </summary>
public class Classify_UIScreen : Component
{
    public Screens screenId;
#pragma warning disable SA1307, IDE1006 // the game's established names
    public Canvas? canvas;
#pragma warning restore SA1307, IDE1006

    public bool IsShown => Owner.Active && (canvas is null || canvas.Enabled);

    public virtual Tween? ShowTweening() => null;

    public virtual Tween? HideTweening() => null;

    public virtual void Show(bool animate)
    {
        SetLayer(true);
        if (animate)
            ShowTweening();
    }

    public virtual void Hide()
    {
        var tween = HideTweening();
        if (tween is not null && canvas is not null)
            tween.OnComplete(() => SetLayer(false));
        else
            SetLayer(false);
    }

    private void SetLayer(bool shown)
    {
        if (!this.Alive())
            return;
        if (canvas is not null && shown)
            canvas.Enabled = true;
        if (Owner.GetComponent<Panel>() is { } panel)
            panel.SetShown(shown);
        else if (canvas is not null)
            canvas.Enabled = shown;
        else
            Owner.Active = shown;
        if (shown)
            Owner.Active = true;
    }
}
