using FruitToss.Engine.UI;

namespace FruitToss.Game.Data;

/// <summary>Writes a localized caption followed by a runtime value, such as "Level 12".</summary>
public static class TextExt
{
    /// <summary>Not registered: a language switch leaves it until its screen writes it again.</summary>
    public static void UpdateLocalText(this Text txt, string key, string content = "")
    {
        txt.Value = LocalizationManager.Instance.GetValue(key) + content;
    }
}
