namespace FruitToss.Engine.UI;

/// <summary>
/// Which input field has the keyboard. It runs right after the pointer events (frame step 3,
/// before the updates): a press that lands outside the focused field lets go of it, then the
/// focused field takes the frame's keys and typed text. Game code reading <c>Input</c> sees neither
/// on a frame whose keys went to a field, so typing an R throws no fruit and Escape closes no screen.
/// </summary>
public sealed class KeyboardFocus
{
    private readonly Runtime _runtime;

    internal KeyboardFocus(Runtime runtime)
    {
        _runtime = runtime;
    }

    public InputField? Focused { get; private set; }

    /// <summary>Whether this frame's keys and typed text went to a field.</summary>
    public bool Captured { get; private set; }

    /// <summary>Gives the keyboard to <paramref name="field"/> (null: to nobody); the field that had it lets go.</summary>
    public void Focus(InputField? field)
    {
        if (field == Focused)
        {
            return;
        }
        var previous = Focused;
        Focused = field;
        previous?.LoseFocus();
        field?.GainFocus();
    }

    internal void Dispatch()
    {
        var field = Focused;
        if (field != null && !field.IsActiveAndEnabled)
        {
            Focus(null);
        }
        var input = _runtime.Input;
        if (input.PointerDown && Focused is { } focused)
        {
            var hit = _runtime.Events.PressedObject;
            if (hit == null || !PointerEvents.IsSameOrAncestor(focused.GameObject, hit))
            {
                Focus(null);
            }
        }
        Captured = Focused != null;
        Focused?.TakeKeys(input);
    }
}
