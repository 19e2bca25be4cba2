using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.UI;

namespace FruitToss.Game.Data;

/// <summary>
/// Put on a fixed scene text: it shows the text of "keyword_" + <see cref="keyword"/> in the current
/// language, follows language switches, and takes the font of the language from <see cref="fonts"/>.
/// Set the fields before adding the component (its Awake registers and fills the text).
/// </summary>
public sealed class LocalizationText : Component
{
    /// <summary>Font per language index (0 English, 1 Chinese); a null entry keeps the current font.</summary>
    public FontAsset?[]? fonts;

    /// <summary>Font size per language index; absent, or an entry of 0, keeps the text's size.</summary>
    public int[]? fontSizes;

    /// <summary>Empty: the component only manages the font.</summary>
    public string keyword = "";

    public bool upper;

    private Text? _txt;

    internal bool HasWidget => _txt != null && !GameObject.IsGone;

    public override void Awake()
    {
        _txt = GetComponent<Text>();
        LocalizationManager.Instance.localizationTextList.Add(this);
        UpdateText();
    }

    public override void OnDestroy() => LocalizationManager.Instance.localizationTextList.Remove(this);

    public void UpdateText()
    {
        UpdateFont();
        if (_txt == null || string.IsNullOrEmpty(keyword))
        {
            return;
        }
        string value = LocalizationManager.Instance.GetValue("keyword_" + keyword);
        _txt.Value = upper ? value.ToUpperInvariant() : value;
    }

    public void UpdateFont()
    {
        if (_txt == null)
        {
            return;
        }
        int language = SaveManager.GetLanguage();
        if (fontSizes != null && language >= 0 && language < fontSizes.Length && fontSizes[language] > 0)
        {
            _txt.FontSize = fontSizes[language];
        }
        if (fonts == null || language < 0 || language >= fonts.Length)
        {
            Debug.Log("字体缺失");
            return;
        }
        if (fonts[language] is { } font)
        {
            _txt.Font = font;
        }
    }
}
