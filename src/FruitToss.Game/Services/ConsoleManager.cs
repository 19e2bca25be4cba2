using System.Globalization;
using System.Text;
using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Engine.Storage;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.DeviceServices;

/// <summary>
/// The developer console (only with --dev): a live log of the saved totals, and fields and buttons
/// that edit the player's state directly. A field that is not a whole number of the width asked for
/// changes nothing and the warning line says why. Wiping the saved data asks for a second press.
/// </summary>
public sealed partial class ConsoleManager : Component
{
    public const string LogFormat = "[LOG]\nTotal killed:{0}\nTotal watched ads:{1}\nTotal shoot:{2}";
    private static readonly CompositeFormat LogComposite = CompositeFormat.Parse(LogFormat);
    public const int MaxKeyLength = 200;
    public const float WipeConfirmSeconds = 3f;

    public static ConsoleManager? Instance { get; private set; }

    public Text? logTxt;
    public InputField? keyInput;
    public InputField? valueInput;
    public Text? warningTxt;

    // The fields the add and set buttons are bound to.
    public InputField? goldInput;
    public InputField? diamondInput;
    public InputField? levelInput;

    private (int Kills, int Ads, int Shots) _logged = (-1, -1, -1);
    private float _wipeAskedAt = float.NegativeInfinity;

    public bool IsOpen => GameObject.ActiveSelf;

    public override void Awake() => Instance = this;

    public override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void Open()
    {
        GameObject.SetActive(true);
        goldInput?.Focus();
        HoldRunningLevel();
    }

    public void Close()
    {
        GameObject.SetActive(false);
    }

    public void Toggle()
    {
        if (IsOpen)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    public override void Update()
    {
        UpdateLog();
        // Escape closes the console, also from inside a field (which lets go of the keyboard on it).
        if (Runtime.Input.GetKeyDown(Key.Escape))
        {
            Close();
        }
    }

    /// <summary>
    /// A running level does not go on behind the console: it stays paused while the console is open,
    /// whatever tries to resume it (a click on the console, P), so no click there throws a knife and no
    /// fruit is lost unseen. After the console closes the pause overlay waits for a click, as ever.
    /// Late in the frame, after the pause has seen the input, so no game time passes in between.
    /// </summary>
    public override void LateUpdate() => HoldRunningLevel();

    internal static void HoldRunningLevel()
    {
        if (GameManager.Instance is { status: GameManager.Status.Game, levelManager.isLevelStart: true, uiManager.pause: { IsPaused: false } pause })
        {
            pause.Pause();
        }
    }

    /// <summary>The saved totals; the text is made again only when one of them changed.</summary>
    public void UpdateLog()
    {
        var now = (SaveManager.GetTotalKills(), SaveManager.GetTotalWatchAd(), SaveManager.GetTotalShoot());
        if (now == _logged || logTxt == null)
        {
            return;
        }
        _logged = now;
        logTxt.Value = string.Format(CultureInfo.InvariantCulture, LogComposite, now.Item1, now.Item2, now.Item3);
    }

    public void OnAddGold(InputField input)
    {
        if (ReadLong(input, ConsoleTexts.Gold) is { } value)
        {
            DataManager.ChangeGold(value);
            Done(ConsoleTexts.Gold, DataManager.gold);
        }
    }

    public void OnAddDiamond(InputField input)
    {
        if (ReadLong(input, ConsoleTexts.Diamonds) is { } value)
        {
            DataManager.ChangeDiamond(value);
            Done(ConsoleTexts.Diamonds, DataManager.diamond);
        }
    }

    public void OnSetLevel(InputField input)
    {
        if (ReadInt(input, ConsoleTexts.Level) is not { } value)
        {
            return;
        }
        if (value < 1)
        {
            // A level below 1 has no schedule; the store would read it back as 1 anyway.
            Warn(ConsoleTexts.WarnLevelBelowOne, value);
            return;
        }
        DataManager.SetLevel(value, true);
        GameManager.Instance?.uiManager?.main?.UpdateUI();
        Done(ConsoleTexts.Level, value);
    }

    /// <summary>Any key of the store, written as typed: the store takes it as a parameter, never as part of its SQL.</summary>
    public void OnSetSaveBtn()
    {
        if (keyInput == null || valueInput == null)
        {
            return;
        }
        string key = keyInput.Value;
        if (key.Length == 0)
        {
            Warn(ConsoleTexts.WarnKeyEmpty);
            return;
        }
        if (key.Length > MaxKeyLength)
        {
            Warn(ConsoleTexts.WarnKeyTooLong, key.Length, MaxKeyLength);
            return;
        }
        if (ReadInt(valueInput, ConsoleTexts.Value) is not { } value)
        {
            return;
        }
        PlayerPrefs.SetInt(key, value);
        Warn(ConsoleTexts.Saved, key, value);
    }

    /// <summary>Deletes every saved value on a second press within three seconds; the running game keeps what it holds until restarted.</summary>
    public void OnDeleteDataBtn()
    {
        float now = Time.UnscaledNow;
        if (now - _wipeAskedAt > WipeConfirmSeconds)
        {
            _wipeAskedAt = now;
            Warn(ConsoleTexts.WipeConfirm, WipeConfirmSeconds);
            return;
        }
        _wipeAskedAt = float.NegativeInfinity;
        PlayerPrefs.DeleteAll();
        Debug.Log("Developer console: every saved value deleted");
        Warn(ConsoleTexts.Wiped);
    }

    public void OnRequestCommonBannerBtn() => GameManager.Instance?.adManager?.LoadBanner();

    /// <summary>Shows the banner; <paramref name="isShow"/> is not used, so it never hides it.</summary>
    public void OnSetCommonBannerBtn(bool isShow) => GameManager.Instance?.adManager?.ShowBanner();

    /// <summary>Forgets the instance of an old scene (a new headless host starts clean).</summary>
    internal static void ResetInstance() => Instance = null;
}
