namespace Visoralumen.Engine.Input;

/// <summary>The keys the app reacts to. Escape is the back key.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Space,
    Control,
    Shift,
    A,
    C,
    V,
    X,
    F1,
    F2,
}
