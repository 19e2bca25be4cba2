using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Engine.Platform;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.UI;

/// <summary>
/// Holds the screens, moves the display between the main screen and the HUD, and owns the back key
/// in the main status: a press closes the open overlay screens, or else counts towards quitting,
/// which takes <see cref="QuitPresses"/> presses each less than <see cref="QuitWindow"/> apart.
/// </summary>
public sealed class UIManager : Component
{
    public const int QuitPresses = 5;
    public const float QuitWindow = 1f;
    public const string QuitLog = "退出游戏";

    public UI_Main? main;
    public UI_Game? game;

    /// <summary>
    /// The canvas the screens are built on. Every <see cref="IOverlayScreen"/> under it is an overlay
    /// the back key closes: a new screen joins by implementing the interface, with nothing to list here.
    /// </summary>
    public Transform? screens;

    // The overlay screens the game reaches by name; a screen the scene does not have stays null.
    public UI_KnifeShopManager? knifeShop;
    public UI_AchievementManager? achievement;
    public IOverlayScreen? collection;
    public UI_SettingManager? setting;

    /// <summary>The pause overlay of a running level.</summary>
    public LevelPause? pause;

    /// <summary>Back presses still needed before the application quits; 5 means no count is running.</summary>
    public int quitTims = QuitPresses;

    /// <summary>Time left in the window of the current count.</summary>
    public float quitCounter = QuitWindow;

    private List<IOverlayScreen>? _overlays;
    private bool _noticeWaits;

    /// <summary>First frame: the HUD is put away and the main screen shows the loaded progress.</summary>
    public override void Start()
    {
        game?.GameObject.SetActive(false);
        main?.UpdateUI();
    }

    public override void Update()
    {
        KeepNoticeOffOverlays();
        if (GameManager.Instance is not { status: GameManager.Status.Main })
        {
            return;
        }
        if (quitTims < QuitPresses)
        {
            quitCounter -= Time.DeltaTime;
            if (quitCounter <= 0)
            {
                quitTims = QuitPresses;
            }
        }
        // The developer console, when open, takes the back key to close itself.
        if (Input.GetKeyDown(Key.Escape) && DeviceServices.ConsoleManager.Instance is not { IsOpen: true })
        {
            OnBack();
        }
    }

    /// <summary>The HUD's object is active in both statuses; its animator shows or hides it.</summary>
    public void Switch(GameManager.Status status)
    {
        game?.GameObject.SetActive(true);
        if (status == GameManager.Status.Game)
        {
            main?.Exit();
            game?.Enter();
        }
        else
        {
            main?.Enter();
            game?.Exit();
        }
    }

    public void Quit()
    {
        Debug.Log(QuitLog);
        Services.Quitter.Quit();
    }

    /// <summary>Whether any overlay screen is open.</summary>
    public bool IsOverlayOpen
    {
        get
        {
            foreach (var overlay in _overlays ??= Overlays())
            {
                if (overlay.IsOpen)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>
    /// Whether the achievement notice must wait because an overlay screen is open; if so, it is
    /// shown once the overlays have closed.
    /// </summary>
    public bool DefersNotice()
    {
        if (!IsOverlayOpen)
        {
            return false;
        }
        _noticeWaits = true;
        return true;
    }

    /// <summary>
    /// A notice showing when an overlay opens is taken off and waits with the ones queued behind it;
    /// the first frame with every overlay closed shows it again.
    /// </summary>
    private void KeepNoticeOffOverlays()
    {
        if (achievement?.unlockedBar is not { } notice)
        {
            return;
        }
        if (IsOverlayOpen)
        {
            _noticeWaits |= notice.Withdraw();
        }
        else if (_noticeWaits)
        {
            _noticeWaits = false;
            achievement.ShowUnlockedBar();
        }
    }

    private void OnBack()
    {
        // Looked for again at each press, so a screen added since the last one is closed too.
        var overlays = _overlays = Overlays();
        if (overlays.Exists(o => o.IsOpen))
        {
            // Each closes whether it was open or not, as its close button would, unless it holds.
            foreach (var overlay in overlays)
            {
                if (!overlay.HoldsOnBack)
                {
                    overlay.Close();
                }
            }
            return;
        }
        quitCounter = QuitWindow;
        DeviceServices.Message.ReplaceAndroidToastMessage(LocalizationManager.Instance.GetValue(TextKeys.InfoQuit) + " " + quitTims);
        quitTims--;
        if (quitTims <= 0)
        {
            Quit();
        }
    }

    /// <summary>
    /// The overlay screens, open or not: the four the game names, in the order the back key has
    /// always closed them, then every other one found under <see cref="screens"/>, in drawing order.
    /// </summary>
    private List<IOverlayScreen> Overlays()
    {
        var overlays = new List<IOverlayScreen>(4);
        foreach (var named in new IOverlayScreen?[] { knifeShop, achievement, collection, setting })
        {
            if (named != null)
            {
                overlays.Add(named);
            }
        }
        if (screens != null)
        {
            foreach (var found in screens.GameObject.GetComponentsInChildren<IOverlayScreen>(includeInactive: true))
            {
                if (!overlays.Contains(found))
                {
                    overlays.Add(found);
                }
            }
        }
        return overlays;
    }
}
