namespace FruitToss.Engine.Input;

/// <summary>
/// The gamepad buttons the game reads, by their place on a standard pad (A at the bottom of the four,
/// B to its right). B is also the back key and Start the pause key: a press of either reaches the game
/// as a press of <see cref="Key.Escape"/> or <see cref="Key.P"/> as well.
/// </summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    Start,
    Back,
    Up,
    Down,
    Left,
    Right,
}
