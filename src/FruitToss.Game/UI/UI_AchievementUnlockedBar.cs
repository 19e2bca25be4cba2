using FruitToss.Engine;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;
using FruitToss.Game.Progression;

namespace FruitToss.Game.UI;

/// <summary>
/// The notice that announces a newly reached achievement by name, over whatever screen is showing.
/// It shows one at a time; when its animation ends it takes the announced achievement off the
/// queue and asks for the next.
/// </summary>
public sealed class UI_AchievementUnlockedBar : Component
{
    /// <summary>The show-and-hide animation; the scene has its end call <see cref="UnlockedAchievement"/>.</summary>
    public NoticeAnimation? anim;

    public Text? nameTxt;

    private bool isEnd = true;

    /// <summary>True while no notice is showing.</summary>
    public bool IsIdle => isEnd;

    /// <summary>Shows <paramref name="achievement"/>, unless a notice is already showing.</summary>
    public void Init(Achievement achievement)
    {
        if (!isEnd)
        {
            return;
        }
        nameTxt?.UpdateLocalText(TextKeys.AchievementNamePrefix + achievement.ID);
        Debug.Log($"Achievement unlocked: {achievement.ID}");
        isEnd = false;
        anim?.Restart();
    }

    /// <summary>
    /// Takes a showing notice off without announcing it as done: its achievement stays at the head
    /// of the queue, to be shown again. Returns whether a notice was showing.
    /// </summary>
    public bool Withdraw()
    {
        if (isEnd)
        {
            return false;
        }
        isEnd = true;
        anim?.Withdraw();
        return true;
    }

    /// <summary>The end of the notice's animation: the next announcement, if any, follows.</summary>
    public void UnlockedAchievement()
    {
        isEnd = true;
        AchievementManager.unlockedQueue.TryDequeue(out _);
        GameManager.Instance?.uiManager?.achievement?.ShowUnlockedBar();
    }
}
