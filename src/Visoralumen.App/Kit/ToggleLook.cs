using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.Kit;

/// <summary>
/// Shows one of two looks of a toggle: <see cref="On"/> while it is on, <see cref="Off"/> while it
/// is off (a switch's knob at either end, a tab lit or plain). Life cycle: when it starts it
/// follows the toggle's value changes and shows the current state; when destroyed it stops.
/// </summary>
public sealed class ToggleLook : Component
{
    public Toggle? Toggle;

    public SceneObject? On;

    public SceneObject? Off;

    /// <summary>A label recoloured with the state, so text stays readable on either look.</summary>
    public Text? Label;

    public Engine.Mathematics.Color LabelOn = Engine.Mathematics.Color.White;

    public Engine.Mathematics.Color LabelOff = Engine.Mathematics.Color.Black;

    protected override void OnStart()
    {
        if (Toggle is null)
            return;
        Toggle.ValueChanged.Add(Show);
        Show(Toggle.IsOn);
    }

    protected override void OnDestroy()
    {
        if (Toggle.Alive())
            Toggle!.ValueChanged.Remove(Show);
    }

    private void Show(bool on)
    {
        if (On.Alive())
            On!.Active = on;
        if (Off.Alive())
            Off!.Active = !on;
        if (Label.Alive())
            Label!.Color = on ? LabelOn : LabelOff;
    }
}
