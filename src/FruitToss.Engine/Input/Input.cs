using System.Numerics;
using FruitToss.Engine.UI;

namespace FruitToss.Engine.Input;

/// <summary>
/// This frame's input, for game code. While a text field has the keyboard, keys and typed text go
/// to it alone: here no key is down and nothing was typed.
/// </summary>
public static class Input
{
    private static InputSnapshot Snapshot => Runtime.Current.Input;

    private static bool KeysTaken => Runtime.Current.Keyboard.Captured;

    public static bool PointerDown => Snapshot.PointerDown;
    public static bool PointerHeld => Snapshot.PointerHeld;
    public static bool PointerUp => Snapshot.PointerUp;

    /// <summary>Screen pixels of the view, origin bottom-left.</summary>
    public static Vector2 PointerPosition => Snapshot.PointerPosition;

    public static string TypedText => KeysTaken ? "" : Snapshot.Text;

    /// <summary>A key that went down this frame; not the arrows, Enter and Space on a frame they moved or pressed the UI focus.</summary>
    public static bool GetKeyDown(Key key) => !KeysTaken && !TakenByFocus(key) && Snapshot.GetKeyDown(key);

    /// <summary>Whether the key is held down now.</summary>
    public static bool GetKey(Key key) => !KeysTaken && Snapshot.GetKey(key);

    /// <summary>A pad button that went down this frame; not the A on a frame it pressed the UI focus.</summary>
    public static bool GetPadButtonDown(PadButton button) => !(button == PadButton.A && Runtime.Current.Focus.TookKeys) && Snapshot.GetPadButtonDown(button);

    private static bool TakenByFocus(Key key) => Runtime.Current.Focus.TookKeys && FocusNavigator.IsNavigationKey(key);

    public static bool GetPadButton(PadButton button) => Snapshot.GetPadButton(button);

    /// <summary>The gamepad's left stick, each axis -1 to 1 (up and right positive).</summary>
    public static Vector2 PadStick => Snapshot.PadStick;

    /// <summary>Whether the gamepad went away this frame.</summary>
    public static bool PadLost => Snapshot.PadLost;

    /// <summary>False while the window has lost the focus to another one.</summary>
    public static bool HasFocus => Snapshot.HasFocus;
}
