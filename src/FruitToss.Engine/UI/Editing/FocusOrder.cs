namespace FruitToss.Engine.UI;

/// <summary>
/// Fields that Tab walks through in the given order (Shift+Tab backwards, both wrapping round):
/// <c>new FocusOrder(keyInput, valueInput)</c>. Inactive fields are skipped.
/// </summary>
public sealed class FocusOrder
{
    private readonly InputField[] _fields;

    public FocusOrder(params InputField[] fields)
    {
        _fields = fields;
        foreach (var field in fields)
        {
            field.FocusOrder = this;
        }
    }

    public IReadOnlyList<InputField> Fields => _fields;

    /// <summary>The field after (or before) <paramref name="from"/> that can take the keyboard; itself if none.</summary>
    public InputField Next(InputField from, bool backwards)
    {
        int at = Array.IndexOf(_fields, from);
        for (int step = 1; step <= _fields.Length; step++)
        {
            int i = ((at + (backwards ? -step : step)) % _fields.Length + _fields.Length) % _fields.Length;
            if (_fields[i].IsActiveAndEnabled && _fields[i].Interactable)
            {
                return _fields[i];
            }
        }
        return from;
    }
}
