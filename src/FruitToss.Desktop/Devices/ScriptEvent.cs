using System.Numerics;
using FruitToss.Engine.Input;

namespace FruitToss.Desktop.Devices;

/// <summary>
/// One timed event of an input script; <see cref="Line"/> is where it was written. <see cref="Shift"/>
/// marks a key pressed with Shift held, <see cref="Notches"/> the turn of a wheel event, <see cref="Button"/>
/// the gamepad button of a pad event (a stick event's x and y are in <see cref="ScriptEvent.Position"/>).
/// </summary>
public readonly record struct ScriptEvent(int Frame, ScriptAction Action, Vector2 Position, Key Key, string Text, int Line)
{
    public bool Shift { get; init; }
    public float Notches { get; init; }
    public PadButton Button { get; init; }
}
