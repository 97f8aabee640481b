using System.Linq.Expressions;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.Content;

/// <summary>
/// Binds a kit control's signal where it is made, so a definition reads like the screen:
/// <c>Kit.Button("简单").Calls(game, g => g.StartGame(0))</c>. The call is stored as data.
/// </summary>
public static class ControlCalls
{
    /// <summary>Binds the button's click to a call on <paramref name="target"/>.</summary>
    public static Button Calls<T>(this Button button, T target, Expression<Action<T>> call)
        where T : Component
    {
        button.Clicked.Calls(target, call);
        return button;
    }

    /// <summary>Binds the toggle's change to a call that receives the new state.</summary>
    public static Toggle Calls<T>(this Toggle toggle, T target, Expression<Action<T, bool>> call)
        where T : Component
    {
        toggle.ValueChanged.Calls(target, call);
        return toggle;
    }

    /// <summary>Binds the toggle's change to a call with a fixed argument (or none).</summary>
    public static Toggle CallsOnChange<T>(this Toggle toggle, T target, Expression<Action<T>> call)
        where T : Component
    {
        toggle.ValueChanged.Calls<T, bool>(target, call);
        return toggle;
    }

    /// <summary>Binds the slider's change to a call that receives the new value.</summary>
    public static Slider Calls<T>(this Slider slider, T target, Expression<Action<T, float>> call)
        where T : Component
    {
        slider.ValueChanged.Calls(target, call);
        return slider;
    }

    /// <summary>Binds the field's change to a call that receives the new text.</summary>
    public static InputField Calls<T>(this InputField field, T target, Expression<Action<T, string>> call)
        where T : Component
    {
        field.ValueChanged.Calls(target, call);
        return field;
    }

    /// <summary>Binds the dropdown's change to a call that receives the chosen index.</summary>
    public static Dropdown Calls<T>(this Dropdown dropdown, T target, Expression<Action<T, int>> call)
        where T : Component
    {
        dropdown.ValueChanged.Calls(target, call);
        return dropdown;
    }
}
