namespace FruitToss.Game.UI;

/// <summary>
/// Texts made once per key and handed out again, for texts that play asks for over and over (a
/// "+12" pop-up, the gold counter). When it holds <c>capacity</c> texts it forgets them all, so a
/// run that keeps meeting new keys stays small; with a capacity of 1 it keeps the last text only.
/// </summary>
internal sealed class KnownTexts<TKey>(Func<TKey, string> make, int capacity) where TKey : notnull
{
    private readonly Dictionary<TKey, string> _texts = new();

    public string this[TKey key]
    {
        get
        {
            if (!_texts.TryGetValue(key, out var text))
            {
                if (_texts.Count >= capacity)
                {
                    _texts.Clear();
                }
                text = make(key);
                _texts[key] = text;
            }
            return text;
        }
    }
}
