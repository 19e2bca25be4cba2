namespace FruitToss.Engine.Input;

/// <summary>The keys the game reads. Escape is the back key.</summary>
public enum Key
{
    Escape,
    R,
    F11,
    Enter,
    Backspace,
    Space,
    BackQuote,
    P,
    Delete,
    Left,
    Right,
    Home,
    End,
    Tab,
    F12,
    Up,
    Down,
    A,
    D,
}
