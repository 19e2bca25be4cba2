using System.Numerics;
using FruitToss.Engine.Platform;

namespace FruitToss.Engine.UI;

/// <summary>
/// A single-line text field. A click gives it the keyboard (the caret goes where it was clicked and
/// blinks); typed characters come from the window's text input, so any keyboard layout works;
/// Backspace, Delete, Left, Right, Home and End edit and move; Enter raises <see cref="Submitted"/>;
/// Escape, a press elsewhere or disabling it lets go of the keyboard (<see cref="EndEdit"/>); Tab and
/// Shift+Tab move along its <see cref="FocusOrder"/>. While it has the keyboard no key reaches the
/// game. <see cref="Placeholder"/> shows while it is empty; <see cref="CharacterLimit"/> and
/// <see cref="ContentType"/> refuse what does not fit. Text longer than the field scrolls to keep
/// the caret in view (put the label in a masked area, as <see cref="Create"/> does).
/// </summary>
public sealed partial class InputField : Component, IPointerClickHandler
{
    private string _value = "";
    private int _caret;
    private float _scroll;
    private float _blinkStart;
    private int _characterLimit;
    private ContentType _contentType;

    /// <summary>The label that shows the value; it is kept left-aligned on one line.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the value is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The caret: placed before the character at <see cref="CaretPosition"/>, shown while focused.</summary>
    public Image? Caret { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>Seconds the caret is shown, then hidden, in turn.</summary>
    public float CaretBlinkInterval { get; set; } = 0.5f;

    /// <summary>The field Tab moves along, set by <see cref="UI.FocusOrder"/>.</summary>
    public FocusOrder? FocusOrder { get; internal set; }

    /// <summary>Raised whenever the value changes, with the new value.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised when Enter is pressed in the field, with its value (the field keeps the keyboard).</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised when the field lets go of the keyboard, with its value.</summary>
    public event Action<string>? EndEdit;

    /// <summary>The text. Setting it keeps only what the field accepts and puts the caret at the end.</summary>
    public string Value
    {
        get => _value;
        set
        {
            var accepted = "";
            foreach (var element in TextElements.Of(value ?? ""))
            {
                if (Accepts(accepted, accepted.Length, element))
                {
                    accepted += element;
                }
            }
            _caret = accepted.Length;
            Change(accepted);
        }
    }

    /// <summary>Most characters the value may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            Value = _value;
        }
    }

    public ContentType ContentType
    {
        get => _contentType;
        set
        {
            _contentType = value;
            Value = _value;
        }
    }

    /// <summary>Where the caret is: the number of chars before it, always between two whole text elements.</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = TextElements.BoundaryAtOrBefore(_value, Math.Clamp(value, 0, _value.Length));
            RestartBlink();
        }
    }

    public bool IsFocused => GameObject != null && Runtime.Keyboard.Focused == this;

    /// <summary>Whether the caret is drawn this frame (focused, in the shown half of its blink).</summary>
    public bool CaretVisible
    {
        get
        {
            if (!IsFocused)
            {
                return false;
            }
            float period = MathF.Max(0.01f, CaretBlinkInterval);
            return (Runtime.Clock.UnscaledTime - _blinkStart) % (2 * period) < period;
        }
    }

    /// <summary>Gives this field the keyboard.</summary>
    public void Focus()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            Runtime.Keyboard.Focus(this);
        }
    }

    /// <summary>Takes the keyboard away from this field, if it has it.</summary>
    public void Unfocus()
    {
        if (IsFocused)
        {
            Runtime.Keyboard.Focus(null);
        }
    }

    public void OnPointerClick(Vector2 position)
    {
        if (!Interactable)
        {
            return;
        }
        Focus();
        _caret = IndexAt(position);
        RestartBlink();
        Refresh();
    }

    public override void OnDisable() => Unfocus();

    public override void LateUpdate() => Refresh();

    internal void GainFocus()
    {
        _caret = Math.Clamp(_caret, 0, _value.Length);
        RestartBlink();
        Refresh();
    }

    internal void LoseFocus()
    {
        Refresh();
        EndEdit?.Invoke(_value);
    }

    private void RestartBlink() => _blinkStart = GameObject == null ? 0 : Runtime.Clock.UnscaledTime;

    private void Change(string value)
    {
        if (value == _value)
        {
            return;
        }
        _value = value;
        _caret = Math.Clamp(_caret, 0, _value.Length);
        if (GameObject != null)
        {
            RestartBlink();
            Refresh();
        }
        ValueChanged?.Invoke(_value);
    }

    private float Measure(string text) =>
        TextComponent == null ? 0 : Services.TextMeasurer.Width(TextComponent.Font, TextComponent.FontSize, text);
}
