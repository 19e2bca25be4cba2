namespace FruitToss.Desktop.Devices;

/// <summary>What one line of an input script does.</summary>
public enum ScriptAction
{
    Down,
    Move,
    Up,
    Key,
    Text,
    FocusLost,
    FocusGained,
    Wheel,

    /// <summary>A key goes down and stays held.</summary>
    KeyDown,

    /// <summary>A held key comes up.</summary>
    KeyUp,
    PadDown,
    PadUp,
    PadStick,
    PadOff,
    PadOn,
}
