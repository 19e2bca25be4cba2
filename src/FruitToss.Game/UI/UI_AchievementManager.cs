using System.Collections;
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Storage;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;
using FruitToss.Game.Progression;

namespace FruitToss.Game.UI;

/// <summary>
/// The achievements screen: one bar per achievement in table order, the share reached, and the
/// rewards, paid in diamonds that fly to the main screen's counter. The bars are built at the
/// screen's first frame; every later opening refreshes them, opens the list at the first waiting
/// reward and pops the bars in one per frame.
/// </summary>
public sealed class UI_AchievementManager : Component, IOverlayScreen
{
    public const string OpenSound = "ui_open_achievement";
    public const string CloseSound = "ui_btn_common";
    public const string UnlockedSound = "ui_unlocked_achievement";
    public const string CollectSound = UI_Game_SummaryPanel.CollectSound;

    /// <summary>A collected reward reaches the balance this long after the press.</summary>
    public const float RewardDelay = 1f;

    public const float FlyTime = 3f;
    public const float FlyStartSize = 0.6f;
    public const int MaxFlyingDiamonds = 10;
    public static readonly Vector2 FlyStartOffset = new(100, 100);

    public Image? totalProgressFill;
    public Text? totalProgressTxt;

    /// <summary>The template of one bar, built once per achievement under <see cref="barTsf"/>.</summary>
    public Template? bar;

    public Transform? barTsf;
    public ScrollRect? scrollRect;
    public UI_AchievementUnlockedBar? unlockedBar;

    private readonly List<UI_AchievementBar> barList = new();
    private int curProgressValue;
    private int maxProgressValue;
    private Routine? _barRoutine;
    private Routine? _progressRoutine;
    private readonly Queue<long> rewardQueue = new();

    /// <summary>The achievements reached from the settings screen: share, rate and the three follows.</summary>
    private readonly int[] achievementIDs_setting =
    [
        AchievementManager.ShareID, AchievementManager.RateID, AchievementManager.SubscribeWeiboID,
        AchievementManager.SubscribeBilibiliID, AchievementManager.SubscribeWesingID,
    ];

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>The bars in table order (the built-in player and tests read them).</summary>
    public IReadOnlyList<UI_AchievementBar> Bars => barList;

    /// <summary>Rewards collected and not yet paid.</summary>
    public int PendingRewards => rewardQueue.Count;

    public override void OnEnable() => Refresh();

    public override void Start() => Load();

    /// <summary>The main screen's achievements button.</summary>
    public void Open()
    {
        GameObject.SetActive(true);
        UI_Main.PlaySound(OpenSound);
    }

    public void Close()
    {
        GameObject.SetActive(false);
        UI_Main.PlaySound(CloseSound);
    }

    /// <summary>Builds one bar per achievement, in table order, in place of whatever the list held.</summary>
    public void Load()
    {
        maxProgressValue = 0;
        if (barTsf != null)
        {
            for (int i = barTsf.ChildCount - 1; i >= 0; i--)
            {
                Destroy(barTsf.GetChild(i).GameObject);
            }
        }
        barList.Clear();
        foreach (var achievement in ConfigManager.Instance.achievementDic.Values)
        {
            maxProgressValue++;
            if (bar == null || barTsf == null)
            {
                continue;
            }
            var item = Instantiate(bar, barTsf).GetComponent<UI_AchievementBar>();
            if (item == null)
            {
                continue;
            }
            item.Init(achievement);
            item.clickAction = OnRewardClick;
            barList.Add(item);
        }
        Refresh();
    }

    /// <summary>Runs the reach check, then shows every bar with its progress and state.</summary>
    public void UpdateUI()
    {
        AchievementManager.CheckAchievement();
        ScrollToTop();
        curProgressValue = 0;
        UI_AchievementBar? focus = null;
        foreach (var item in barList)
        {
            var achievement = item.achievement!;
            int state = SaveManager.GetAchievement(achievement.ID);
            if (state >= 1)
            {
                curProgressValue++;
            }
            int value = Math.Clamp(AchievementManager.GetAchievementValue(achievement.ID), 0, Math.Max(0, achievement.value));
            item.UpdateUI(value, state);
            if (focus == null && state == 1)
            {
                focus = item;
            }
        }
        if (focus != null)
        {
            FocusBar(focus, 0);
        }
    }

    /// <summary>
    /// Announces the head of the announcement queue; the notice ignores it while it shows another.
    /// While an overlay screen is open the announcement waits, silent, until the overlays close, so
    /// the notice never covers a screen's title or a draw's result.
    /// </summary>
    public void ShowUnlockedBar()
    {
        if (!AchievementManager.unlockedQueue.TryPeek(out var head))
        {
            return;
        }
        if (GameManager.Instance?.uiManager?.DefersNotice() == true)
        {
            return;
        }
        unlockedBar?.Init(head);
        UI_Main.PlaySound(UnlockedSound);
    }

    /// <summary>The enabling refresh: nothing until the bars exist.</summary>
    private void Refresh()
    {
        if (barList.Count == 0)
        {
            return;
        }
        UpdateUI();
        PlayBarAnimation();
        UpdateProgressInfo();
    }

    private void OnRewardClick(UI_AchievementBar item, Vector2 startPos)
    {
        var achievement = item.achievement;
        if (achievement == null)
        {
            return;
        }
        int state = SaveManager.GetAchievement(achievement.ID);
        if (state == 0 && Array.IndexOf(achievementIDs_setting, achievement.ID) >= 0)
        {
            // The button that reaches it is on the settings screen.
            Close();
            GameManager.Instance?.uiManager?.setting?.Open();
        }
        if (state != 1)
        {
            return;
        }
        // Paid in the store and still to credit, in one write: a game that ends within the second pays it at the next start.
        using (PlayerPrefs.Batch())
        {
            SaveManager.SetAchievement(achievement.ID, 2);
            PendingPayout.KeepReward(achievement.reward);
        }
        var main = GameManager.Instance?.uiManager?.main;
        main?.UpdateRedPoints();
        item.DisableBtn();
        FlyDiamonds(startPos, achievement.reward, main);
        rewardQueue.Enqueue(achievement.reward);
        Invoke(GetReward, RewardDelay);
        UI_Main.PlaySound(CollectSound);
    }

    private static void FlyDiamonds(Vector2 startPos, int reward, UI_Main? main)
    {
        if (GameManager.Instance?.effectManager is not { flyingDiamond: { } diamond } effects || main?.diamondIconAnim == null)
        {
            return;
        }
        int count = Math.Clamp(reward / 3, 1, MaxFlyingDiamonds);
        var end = UI_Main.ScreenPoint(main.diamondIconAnim.Transform);
        effects.StartCoroutine(effects.IFlyObject(diamond, startPos, end, count, FlyTime, FlyStartOffset, FlyStartSize, main.PunchDiamond));
    }

    /// <summary>Pays the oldest collected reward; each press schedules one payment.</summary>
    private void GetReward()
    {
        if (rewardQueue.TryDequeue(out long reward))
        {
            PendingPayout.PayReward(reward);
        }
    }

    private void PlayBarAnimation()
    {
        StopCoroutine(_barRoutine);
        _barRoutine = StartCoroutine(IBarAnimation());
    }

    /// <summary>Every bar shrinks to nothing, then they pop in one per frame from the top.</summary>
    private IEnumerator IBarAnimation()
    {
        foreach (var item in barList)
        {
            item.Transform.LocalScale = Vector3.Zero;
        }
        for (int i = 0; i < barList.Count; i++)
        {
            barList[i].PlayAnim();
            yield return null;
        }
    }

    private void UpdateProgressInfo()
    {
        StopCoroutine(_progressRoutine);
        float share = maxProgressValue > 0 ? curProgressValue / (float)maxProgressValue : 0f;
        _progressRoutine = StartCoroutine(ProgressBar.IFill(totalProgressFill, totalProgressTxt, share));
    }

    private void ScrollToTop()
    {
        if (scrollRect != null)
        {
            scrollRect.VerticalNormalizedPosition = 1;
        }
    }

    /// <summary>Moves the list so that <paramref name="item"/> comes into view; the delay is not used.</summary>
    private void FocusBar(UI_AchievementBar item, float delay)
    {
        _ = delay;
        if (scrollRect?.Content != null && item.Transform is RectTransform rect)
        {
            float y = scrollRect.GetSnapToPositionToBringChildIntoView(rect).Y;
            scrollRect.ContentPosition = new Vector2(0, y);
        }
    }
}
