using Visoralumen.Engine.Scenes;

namespace Visoralumen.Engine.UI;

/// <summary>
/// Keeps at most one of its toggles on: switching one on switches the others off. Unless
/// <see cref="AllowSwitchOff"/> is set, a toggle that is on cannot be clicked off, and when the
/// group starts with none on, its first toggle is switched on. Toggles join it through
/// <see cref="Toggle.Group"/> while they are enabled.
/// </summary>
public sealed class ToggleGroup : Component
{
    public bool AllowSwitchOff;

    private readonly List<Toggle> toggles = [];

    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in toggles)
            {
                if (t.IsOn)
                    return t;
            }

            return null;
        }
    }

    public bool AnyTogglesOn() => ActiveToggle is not null;

    public void SetAllTogglesOff()
    {
        foreach (var t in toggles.ToArray())
            t.IsOn = false;
    }

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t))
            toggles.Add(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal void NotifyOn(Toggle on)
    {
        foreach (var t in toggles.ToArray())
        {
            if (t != on)
                t.IsOn = false;
        }
    }

    protected override void OnStart()
    {
        if (!AllowSwitchOff && !AnyTogglesOn() && toggles.Count > 0)
            toggles[0].IsOn = true;
    }
}
