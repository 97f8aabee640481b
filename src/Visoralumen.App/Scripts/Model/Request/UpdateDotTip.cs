using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.Scripts.Model.Request;

/// <summary>
/// A "new" dot on a button, shown until the button's first click. Life cycle: at start it hides its own
/// object for good when the button is missing or was clicked in an earlier run (a preference named after
/// the button's object holds 1); otherwise it waits for the first click, then hides itself and stores
/// that key. The keys go with every other preference at logout, so the dots show again after it.
/// </summary>
public sealed class UpdateDotTip : Component
{
    public Button? ButtonDot;

    protected override void OnStart()
    {
        if (ButtonDot is null || !ButtonDot.Alive() || Preferences.Has(ButtonDot.Owner.Name))
        {
            Owner.Active = false;
            return;
        }

        ButtonDot.Clicked.Add(Dismiss);
    }

    private void Dismiss()
    {
        if (!this.Alive() || ButtonDot is null)
            return;
        Owner.Active = false;
        Preferences.SetInt(ButtonDot.Owner.Name, 1);
    }
}
