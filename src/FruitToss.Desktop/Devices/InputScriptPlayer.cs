/*
 * Plays a parsed script into an input sink. Feed walks the script's frame-sorted events with a
 * cursor, and Apply turns each into the matching sink call. The cursor only moves forward, so one
 * player runs its script once.
 */
using FruitToss.Engine.Input;

namespace FruitToss.Desktop.Devices;

/// <summary>Feeds a script's events into the input source, frame by frame.</summary>
public sealed class InputScriptPlayer
{
    private readonly InputScript _script;
    /// <summary>
    /// Index of the first event not yet fed; everything before it has reached the sink.
    /// </summary>
    private int _next;

    public InputScriptPlayer(InputScript script)
    {
        _script = script;
    }

    /// <summary>
    /// True from the start for an empty script; a tap on frame 5 keeps this false until its release
    /// on frame 6 is fed.
    /// </summary>
    public bool IsFinished => _next >= _script.Events.Count;

    /// <summary>Feeds every event due by <paramref name="frame"/> (1-based), before that frame's snapshot.</summary>
    public void Feed(int frame, IInputSink source)
    {
        var events = _script.Events;
        // Stopping at the first later event relies on the sort by frame. With <=, a call for frame
        // 7 after one for frame 4 also feeds frames 5 and 6.
        while (_next < events.Count && events[_next].Frame <= frame)
        {
            Apply(events[_next], source);
            _next++;
        }
    }

    private static void Apply(ScriptEvent e, IInputSink source)
    {
        switch (e.Action)
        {
            case ScriptAction.Down:
                source.PointerPressed(e.Position);
                break;
            case ScriptAction.Move:
                source.PointerMoved(e.Position);
                break;
            case ScriptAction.Up:
                // NaN marks an "up" written without a point; the sink's position is read now,
                // after earlier events of the same frame have moved it.
                source.PointerReleased(float.IsNaN(e.Position.X) ? source.Position : e.Position);
                break;
            case ScriptAction.Key:
                source.KeyPressed(e.Key, e.Shift);
                break;
            case ScriptAction.KeyDown:
                source.KeyChanged(e.Key, true, e.Shift);
                break;
            case ScriptAction.KeyUp:
                source.KeyChanged(e.Key, false);
                break;
            case ScriptAction.PadDown:
                source.PadButtonChanged(e.Button, true);
                break;
            case ScriptAction.PadUp:
                source.PadButtonChanged(e.Button, false);
                break;
            case ScriptAction.PadStick:
                // Position holds stick axes from -1 to 1 here, not view pixels.
                source.PadStickMoved(e.Position);
                break;
            case ScriptAction.PadOff:
                source.PadConnectionChanged(false);
                break;
            case ScriptAction.PadOn:
                source.PadConnectionChanged(true);
                break;
            case ScriptAction.Wheel:
                source.WheelTurned(e.Notches);
                break;
            case ScriptAction.FocusLost:
                source.FocusChanged(false);
                break;
            case ScriptAction.FocusGained:
                source.FocusChanged(true);
                break;
            case ScriptAction.Text:
                foreach (var c in e.Text)
                {
                    source.TextTyped(c);
                }
                break;
        }
    }
}
