using System.Collections;
using System.Globalization;
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Storage;
using FruitToss.Game.Data;
using FruitToss.Game.Feedback;
using PlatformServices = FruitToss.Engine.Platform.Services;

namespace FruitToss.Game.Gameplay;

public sealed partial class LevelManager
{
    public const float WinEndDelay = 1f;
    public const float FailEndDelay = 0.08f;
    public const float FailTimeScale = 0.1f;
    private const string WinSound = "ui_game_win";
    private const string FailSound = "ui_game_fail";

    /// <summary>The schedule is done and the arena is empty: the next level is stored at once, with the payout it is due.</summary>
    public void Win()
    {
        if (!isLevelStart)
        {
            return;
        }
        isLevelStart = false;
        using (PlayerPrefs.Batch())
        {
            DataManager.SetLevel(DataManager.level + 1, false);
            PendingPayout.Keep(gold, diamond);
        }
        _status = 1;
        StopLaunchRoutine();
        CancelPendingSlowDown();
        Runtime.Scheduler.Run(this, IGameOver(WinEndDelay, false));
        Debug.Log("<color=lime>Win!!</color>");
    }

    /// <summary>A fruit was lost: every fruit bursts and the level ends in slow motion.</summary>
    public void Fail()
    {
        CancelInvoke(nameof(OpenBossTip));
        if (isDebug || !isLevelStart)
        {
            return;
        }
        Vibration.Vibrate(500);
        KillFruits();
        isLevelStart = false;
        PendingPayout.Keep(gold, diamond);
        _status = 2;
        StopLaunchRoutine();
        CancelPendingSlowDown();
        Runtime.Scheduler.Run(this, IGameOver(FailEndDelay, true));
        Debug.Log("<color=red>Fail!!</color>");
    }

    /// <summary>The end sequence: a shake, the wait (in slow motion after a fail), the jingle, the summary.</summary>
    private IEnumerator IGameOver(float delay, bool isSlow)
    {
        GameManager.Instance?.ShakeCamera();
        if (isSlow)
        {
            Time.TimeScale = FailTimeScale;
        }
        yield return Wait.Seconds(delay);
        Time.TimeScale = 1f;
        GameManager.Instance?.soundManager?.Play(_status == 1 ? WinSound : FailSound, 0.05f);
        OpenSummary();
    }

    public void OpenSummary()
    {
        var summary = new LevelSummary(_levelID, _status == 1, gold, diamond, _totalKill, _totalCritical, _totalCombo);
        LastSummary = summary;
        // A combo reported after the end may have added a diamond: the summary's amounts are the due ones.
        PendingPayout.Keep(gold, diamond);
        GameManager.Instance?.uiManager?.game?.OpenSummeryPanel(summary);
    }

    /// <summary>A full-screen ad after the level was skipped: half the level's gold once more, then the summary.</summary>
    public void OnFullScreenSkipCallback()
    {
        if (!IsLevelOverInGame())
        {
            return;
        }
        int a = (int)(gold * 0.5);
        AddGold(a, Vector2.Zero, false);
        Invoke(OpenSummary, 1f);
        PlatformServices.Toast.Show(string.Format(CultureInfo.InvariantCulture, LocalizationManager.Instance.GetValue(TextKeys.InfoAdFeeHalf), a));
        Debug.Log("广告费 +" + a);
    }

    /// <summary>A full-screen ad watched to the end: the level's gold once more, then the summary.</summary>
    public void OnFullScreenCompleteCallback()
    {
        if (!IsLevelOverInGame())
        {
            return;
        }
        int a = (int)gold;
        AddGold(a, Vector2.Zero, false);
        Invoke(OpenSummary, 1f);
        PlatformServices.Toast.Show(string.Format(CultureInfo.InvariantCulture, LocalizationManager.Instance.GetValue(TextKeys.InfoAdFeeFull), a));
        Debug.Log("广告费 +" + a);
    }

    /// <summary>The ad callbacks only act on a finished level while the game is still in its level status.</summary>
    private bool IsLevelOverInGame() =>
        GameManager.Instance is { status: GameManager.Status.Game } && !isLevelStart && _status != 0;

    /// <summary>A tutorial slow-down still pending would otherwise slow the summary down.</summary>
    private void CancelPendingSlowDown() => CancelInvoke(nameof(SlowTimeScale));
}
