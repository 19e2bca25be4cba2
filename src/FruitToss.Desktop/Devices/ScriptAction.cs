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
}
