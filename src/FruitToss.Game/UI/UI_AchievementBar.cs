using System.Globalization;
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;

namespace FruitToss.Game.UI;

/// <summary>
/// One achievement on the achievements screen: icon, upper-case name, description, progress with
/// its percentage, and the diamond reward on a button whose face lights up while the reward waits.
/// </summary>
public sealed class UI_AchievementBar : Component
{
    public const string IconPrefix = "Icons/Achievements/ach_";
    public const string PressSound = "ui_btn_achievement_bar";

    /// <summary>The percentage's colour runs from red at 0 to this yellow when full.</summary>
    public static readonly Color EmptyColor = new(1, 0, 0, 1);
    public static readonly Color FullColor = new(1, 235 / 255f, 4 / 255f, 1);

    public Image? gridImg;
    public Image? iconImg;
    public GameObject? redPoint;
    public Text? nameTxt;
    public Text? describeTxt;

    /// <summary>The reward button's faces: [0] ordinary, [1] reward waiting.</summary>
    public Sprite?[] gridSprs = new Sprite?[2];

    /// <summary>The diamond of the reward; flying diamonds start where it is.</summary>
    public Image? rewardIconImg;

    public Text? rewardTxt;

    /// <summary>Shown on the plain face in place of the reward once it is paid.</summary>
    public GameObject? claimedMark;

    public Image? progressFill;
    public Text? progressTxt;

    /// <summary>Called with this bar and the reward icon's position when the reward button is pressed.</summary>
    public Action<UI_AchievementBar, Vector2>? clickAction;

    private PopIn? _animation;

    public Achievement? achievement { get; private set; }

    public override void Awake() => _animation = GetComponent<PopIn>();

    public void Init(Achievement achievement) => this.achievement = achievement;

    /// <summary>Shows the achievement at <paramref name="value"/> of its target, in saved state <paramref name="status"/> (0, 1 or 2).</summary>
    public void UpdateUI(int value, int status)
    {
        if (achievement == null)
        {
            return;
        }
        int id = achievement.ID;
        if (iconImg != null)
        {
            var icon = Resources.Load<Sprite>(IconPrefix + id.ToString(CultureInfo.InvariantCulture));
            iconImg.Sprite = icon;
            iconImg.Color = icon != null ? Color.White : Color.Clear;
        }
        if (nameTxt != null)
        {
            nameTxt.UpdateLocalText(TextKeys.AchievementNamePrefix + id);
            nameTxt.Value = nameTxt.Value.ToUpperInvariant();
        }
        describeTxt?.UpdateLocalText(TextKeys.AchievementDescribePrefix + id);

        // The tables refuse a target of 0 or less, so the division is safe.
        float p = Math.Clamp(value / (float)achievement.value, 0f, 1f);
        if (progressFill != null)
        {
            progressFill.FillAmount = p;
        }
        if (progressTxt != null)
        {
            progressTxt.Value = ProgressBar.Percent(p);
            progressTxt.Color = Color.Lerp(EmptyColor, FullColor, p);
        }
        if (gridImg != null)
        {
            gridImg.Sprite = status == 1 ? gridSprs[1] : gridSprs[0];
        }
        redPoint?.SetActive(status == 1);
        ShowReward(status < 2);
    }

    /// <summary>
    /// A paid reward: the plain face marked as claimed, without amount or red dot. The bar looks
    /// the same when the list is shown again, so a finished row has one look.
    /// </summary>
    public void DisableBtn()
    {
        if (gridImg != null)
        {
            gridImg.Sprite = gridSprs[0];
        }
        ShowReward(false);
        redPoint?.SetActive(false);
    }

    /// <summary>The reward button.</summary>
    public void OnCollectBtn()
    {
        if (rewardIconImg != null)
        {
            clickAction?.Invoke(this, UI_Main.ScreenPoint(rewardIconImg.Transform));
        }
        UI_Main.PlaySound(PressSound);
    }

    /// <summary>Pops the bar in.</summary>
    public void PlayAnim() => _animation?.Restart();

    /// <summary>The amount and its diamond show together, the claimed mark in their place.</summary>
    private void ShowReward(bool shown)
    {
        claimedMark?.SetActive(!shown);
        if (rewardTxt != null)
        {
            rewardTxt.Value = achievement?.reward.ToString(CultureInfo.InvariantCulture) ?? "";
            rewardTxt.Enabled = shown;
        }
        if (rewardIconImg != null)
        {
            rewardIconImg.Enabled = shown;
        }
    }
}
