namespace Quillhaven.Kelpmoor.Engine.Inputs;

/// <summary>The keys and mouse buttons that the game and its text fields use. Typed characters arrive as text instead.</summary>
public enum Key
{
    LeftMouse,
    RightMouse,
    MiddleMouse,
    Escape,
    Tab,
    F2,
    Space,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Shift,

    /// <summary>The command key on a Mac.</summary>
    Control,
    A,
    C,
    V,
    X,
}
