using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.Kit;

/// <summary>
/// A short message on a plate near the bottom of the screen. Life cycle: <see cref="Show"/> shows
/// the plate and, unless it was already shown, hides it again after <see cref="Seconds"/>; a
/// message that comes while one is shown only replaces the text, and the running timer still
/// hides the plate on time.
/// </summary>
public sealed class Toast : Component
{
    public SceneObject? Plate;

    public Text? Label;

    public float Seconds = 1.8f;

    public bool IsShown => Plate is { Active: true };

    public void Show(string message)
    {
        if (Label is not null)
            Label.Content = message;
        if (Plate is null || Plate.Active)
            return;
        Plate.Active = true;
        Invoke(Hide, Seconds, unscaled: true);
    }

    private void Hide()
    {
        if (Plate.Alive())
            Plate!.Active = false;
        if (Label.Alive())
            Label!.Content = string.Empty;
    }
}
