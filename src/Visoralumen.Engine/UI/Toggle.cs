using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;

namespace Visoralumen.Engine.UI;

/// <summary>
/// An on/off control. A click flips it, unless it is on in a group that must keep one toggle on.
/// Each change raises <see cref="ValueChanged"/> and shows or hides <see cref="Checkmark"/>.
/// Life cycle: that of <see cref="Selectable"/>; when enabled it joins its group, when enabled and
/// when it starts it shows its state, when disabled it leaves the group.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>Drawn while the toggle is on.</summary>
    public Graphic? Checkmark;

    public Signal<bool> ValueChanged = new();

    private bool isOn;
    private ToggleGroup? group;

    /// <summary>The state; saved with the scene. A toggle that is not live yet (being built or loaded) takes it silently.</summary>
    [Saved]
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: Created);
    }

    /// <summary>The group in which at most one toggle is on; saved with the scene.</summary>
    [Saved]
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
                return;
            group?.Unregister(this);
            group = value;
            if (group is not null && IsActiveAndEnabled)
                group.Register(this);
            if (isOn)
                group?.NotifyOn(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button != 0 || !IsInteractable())
            return;
        if (isOn && group is { AllowSwitchOff: false })
            return;
        IsOn = !isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        group?.Register(this);
        ShowCheckmark();
    }

    /// <summary>Fields set after the toggle was added take effect here.</summary>
    protected override void OnStart() => ShowCheckmark();

    protected override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        isOn = value;
        if (value)
            group?.NotifyOn(this);
        ShowCheckmark();
        if (notify)
            ValueChanged.Raise(value);
    }

    private void ShowCheckmark()
    {
        if (Checkmark.Alive())
            Checkmark!.Enabled = isOn;
    }
}
