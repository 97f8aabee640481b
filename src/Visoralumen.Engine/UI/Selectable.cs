using System.Numerics;
using Visoralumen.Engine.Mathematics;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Timing;

namespace Visoralumen.Engine.UI;

/// <summary>
/// Base of the controls that a pointer presses. Life cycle: while enabled it follows the pointer
/// (enter, exit, down, up) and each frame fades its target graphic's tint towards the colour of
/// its state (normal, highlighted, pressed, disabled) and, while pressed, shrinks its object by
/// <see cref="PressedScale"/> so a press shows; when disabled it drops the press and the tint.
/// A control is interactable when <see cref="Interactable"/> is set and no canvas group above it
/// forbids interaction.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool Interactable = true;

    /// <summary>The graphic tinted by the state; usually the control's background image.</summary>
    public Graphic? TargetGraphic;

    public Color NormalColor = Color.White;

    public Color HighlightedColor = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Seconds a tint change takes.</summary>
    public float FadeDuration = 0.1f;

    /// <summary>Scale of the object while pressed (1 for none).</summary>
    public float PressedScale = 0.94f;

    private Vector3 restScale;
    private bool scaled;
    private Color tintFrom = Color.White;
    private Color tintTo = Color.White;
    private float tintTime = 1f;

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown && IsPointerInside ? SelectionState.Pressed
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Owner);

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (data.Button != 0 || !IsInteractable())
            return;
        IsPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        if (data.Button != 0)
            return;
        IsPointerDown = false;
    }

    public virtual void OnPointerEnter(PointerEventData data) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData data) => IsPointerInside = false;

    protected override void OnEnable()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        var c = ColorFor(State);
        tintFrom = tintTo = c;
        tintTime = 1f;
        if (TargetGraphic is not null)
            TargetGraphic.Tint = c;
    }

    protected override void OnUpdate()
    {
        var target = ColorFor(State);
        if (target != tintTo)
        {
            tintFrom = TargetGraphic?.Tint ?? target;
            tintTo = target;
            tintTime = 0f;
        }

        if (tintTime < 1f)
        {
            tintTime = FadeDuration > 0 ? MathF.Min(1f, tintTime + (Time.UnscaledDeltaTime / FadeDuration)) : 1f;
            if (TargetGraphic is not null)
                TargetGraphic.Tint = Color.Lerp(tintFrom, tintTo, tintTime);
        }

        ApplyScale(State == SelectionState.Pressed);
    }

    protected override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        ApplyScale(false);
        if (TargetGraphic.Alive())
            TargetGraphic!.Tint = Color.White;
    }

    private Color ColorFor(SelectionState s) => s switch
    {
        SelectionState.Disabled => DisabledColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Highlighted => HighlightedColor,
        _ => NormalColor,
    };

    private void ApplyScale(bool pressed)
    {
        if (pressed && !scaled && PressedScale != 1f)
        {
            restScale = Transform.LocalScale;
            Transform.LocalScale = restScale * PressedScale;
            scaled = true;
        }
        else if (!pressed && scaled)
        {
            Transform.LocalScale = restScale;
            scaled = false;
        }
    }
}
