using System.Numerics;
using FruitToss.Engine.Input;

namespace FruitToss.Engine.UI;

/// <summary>The field's editing keys, its filter, and where its label and caret go.</summary>
public sealed partial class InputField
{
    /// <summary>Canvas units the caret is wide.</summary>
    private const float CaretWidth = 4f;

    // What the label and caret were last placed for, so a still field measures nothing.
    private string? _placedValue;
    private int _placedCaret = -1;
    private float _placedWidth = float.NaN;

    /// <summary>A frame's typing, then its keys, in the order they went down.</summary>
    internal void TakeKeys(InputSnapshot input)
    {
        if (!Interactable)
        {
            Unfocus();
            return;
        }
        // Whole characters go in at once: a pair of chars, or a letter with the marks typed with it.
        foreach (var element in TextElements.Of(input.Text))
        {
            if (Accepts(_value, _caret, element))
            {
                var typed = _value.Insert(_caret, element);
                // A mark typed before another mark, or a letter before a mark, joins one element: the caret goes after it.
                _caret = TextElements.BoundaryAtOrAfter(typed, _caret + element.Length);
                Change(typed);
            }
        }
        foreach (var key in input.KeysDown)
        {
            if (!IsFocused)
            {
                return; // Escape or Tab passed the keyboard on; the rest is not ours
            }
            Press(key, input.Shift);
        }
    }

    private void Press(Key key, bool shift)
    {
        RestartBlink();
        switch (key)
        {
            case Key.Backspace when _caret > 0:
                int from = StepLeft(_caret);
                var removed = _value.Remove(from, _caret - from);
                _caret = from;
                Change(removed);
                break;
            case Key.Delete when _caret < _value.Length:
                Change(_value.Remove(_caret, StepRight(_caret) - _caret));
                break;
            case Key.Left:
                _caret = StepLeft(_caret);
                break;
            case Key.Right:
                _caret = StepRight(_caret);
                break;
            case Key.Home:
                _caret = 0;
                break;
            case Key.End:
                _caret = _value.Length;
                break;
            case Key.Enter:
                Submitted?.Invoke(_value);
                break;
            case Key.Escape:
                Unfocus();
                break;
            case Key.Tab when FocusOrder != null:
                FocusOrder.Next(this, shift).Focus();
                break;
        }
        Refresh();
    }

    /// <summary>
    /// Whether the text element <paramref name="element"/> may go into <paramref name="text"/> at
    /// <paramref name="at"/>: no control character, no half of a pair alone, and all of it within the limit.
    /// </summary>
    private bool Accepts(string text, int at, string element)
    {
        if (element.Length == 0 || char.IsControl(element[0]) || TextElements.IsLoneSurrogate(element)
            || (_characterLimit > 0 && text.Length + element.Length > _characterLimit))
        {
            return false;
        }
        if (_contentType != ContentType.Integer)
        {
            return true;
        }
        if (element.Length != 1)
        {
            return false;
        }
        char c = element[0];
        bool signed = text.StartsWith('-');
        if (c == '-')
        {
            return at == 0 && !signed;
        }
        return c is >= '0' and <= '9' && !(signed && at == 0);
    }

    // The caret moves, and Backspace and Delete remove, by whole text elements: never between the
    // two chars of a pair, nor between a letter and its combining marks.
    private int StepLeft(int i) => TextElements.Previous(_value, i);

    private int StepRight(int i) => TextElements.Next(_value, i);

    /// <summary>The caret position nearest a screen point, by the widths of the text before each place.</summary>
    private int IndexAt(Vector2 screen)
    {
        if (TextArea is not { } area)
        {
            return _value.Length;
        }
        var local = area.InverseTransformPoint(new Vector3(screen, 0));
        float x = local.X - area.Rect.X + _scroll;
        int best = 0;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i <= _value.Length; i = i == _value.Length ? i + 1 : StepRight(i))
        {
            float d = MathF.Abs(Measure(_value[..i]) - x);
            if (d < bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>The masked area the label scrolls in: the label's parent.</summary>
    private RectTransform? TextArea => TextComponent?.Transform.Parent as RectTransform;

    /// <summary>Shows the value or the placeholder, and keeps the caret in view.</summary>
    private void Refresh()
    {
        if (Placeholder != null)
        {
            Placeholder.Enabled = _value.Length == 0;
        }
        if (Caret != null)
        {
            Caret.Enabled = CaretVisible;
        }
        if (TextComponent is not { } label)
        {
            return;
        }
        var area = TextArea;
        float width = area?.Rect.Z ?? 0;
        if (ReferenceEquals(_placedValue, _value) && _placedCaret == _caret && _placedWidth == width && label.Value == _value)
        {
            return;
        }
        (_placedValue, _placedCaret, _placedWidth) = (_value, _caret, width);
        label.Value = _value;
        label.RichText = false;
        label.Wrap = false;
        label.BestFit = false;
        label.Alignment = TextAnchor.MiddleLeft;
        if (area == null)
        {
            return;
        }
        float total = Measure(_value);
        float caretX = Measure(_value[.._caret]);
        if (caretX - _scroll > width - CaretWidth)
        {
            _scroll = caretX - (width - CaretWidth);
        }
        else if (caretX < _scroll)
        {
            _scroll = caretX;
        }
        _scroll = Math.Clamp(_scroll, 0, MathF.Max(0, total + CaretWidth - width));
        var rect = label.Rect;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.SizeDelta = new Vector2(MathF.Max(width, total + CaretWidth), 0);
        rect.AnchoredPosition = new Vector2(-_scroll, 0);
        if (Caret != null)
        {
            var c = Caret.Rect;
            c.AnchorMin = c.AnchorMax = new Vector2(0, 0.5f);
            c.Pivot = new Vector2(0, 0.5f);
            c.SizeDelta = new Vector2(CaretWidth, label.FontSize * 1.15f);
            c.AnchoredPosition = new Vector2(caretX - _scroll, 0);
        }
    }
}
