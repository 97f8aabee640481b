using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.Kit;

/// <summary>
/// Keeps a solid plate behind a text that comes and goes (the on-screen log): the plate is shown
/// only while the text is in the hierarchy and has something to say, so an empty text leaves
/// nothing over the screen. Life cycle: checked after each frame's updates, while enabled.
/// </summary>
public sealed class TextPlate : Component
{
    public Text? Text;

    public SceneObject? Plate;

    protected override void OnStart() => Follow();

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        if (!Plate.Alive())
            return;
        var shown = Text.Alive() && Text!.Owner.ActiveInHierarchy && Text.Content.Length > 0;
        if (Plate!.Active != shown)
            Plate.Active = shown;
    }
}
