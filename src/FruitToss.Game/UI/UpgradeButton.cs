using FruitToss.Engine;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;

namespace FruitToss.Game.UI;

/// <summary>The widgets of one upgrade button of the main screen.</summary>
public sealed class UpgradeButton
{
    /// <summary>The face of a button the player cannot afford: white faded 30 % towards clear.</summary>
    public static readonly Color UnaffordableFace = new(0.7f, 0.7f, 0.7f, 0.7f);

    public Image? bgImg;
    public Text? levelTxt;
    public Text? costTxt;
    public GameObject? redPoint;

    // Shown again at every visit of the main screen: made when the level, the price or the language changes.
    private readonly KnownTexts<(string Caption, int Level)> _levelTexts = new(static k => k.Caption + " " + k.Level, 4);
    private readonly KnownTexts<int> _costTexts = new(BigValueConverter.ToCashString, 1);

    /// <summary>Shows the level and the price of the next one; a cost of −1 means the upgrade is at its top.</summary>
    public void Set(int level, int cost)
    {
        bool maxed = cost == -1;
        if (maxed)
        {
            levelTxt?.UpdateLocalText(TextKeys.MainUpgradeMax);
            if (costTxt != null)
            {
                costTxt.Value = "---";
            }
        }
        else
        {
            if (levelTxt != null)
            {
                levelTxt.Value = _levelTexts[(LocalizationManager.Instance.GetValue(TextKeys.MainUpgradeLevel), level)];
            }
            if (costTxt != null)
            {
                costTxt.Value = _costTexts[cost];
            }
        }
        bool affordable = DataManager.gold >= cost;
        if (costTxt != null)
        {
            costTxt.Color = affordable ? Color.White : Color.Red;
        }
        if (bgImg != null)
        {
            bgImg.Color = affordable ? Color.White : UnaffordableFace;
        }
        redPoint?.SetActive(affordable && !maxed);
    }
}
