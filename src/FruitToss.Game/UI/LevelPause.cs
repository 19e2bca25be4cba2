using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Engine.Platform;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.UI;

/// <summary>
/// Pauses a running level when the window loses the focus (unless the built-in player plays it), the gamepad goes away, or on P (or the pad's Start): it takes a hold on the game's
/// time (as a video ad does), so time stands still and the sounds hold, and an overlay asks for a
/// click. A click (the one that brings the focus back, say) or P goes on; that click throws no knife. Between levels it does nothing, and the back key
/// keeps doing nothing in a level: pausing is not quitting. Nothing saved changes.
/// </summary>
public sealed class LevelPause : Component
{
    /// <summary>The "Paused — click or press P to go on" overlay, set in the scene.</summary>
    public GameObject? overlay;

    private bool _hadFocus = true;
    private bool _swallowPointer;

    public bool IsPaused { get; private set; }

    /// <summary>While true the knife launcher leaves the pointer alone: paused, or the resuming press still held.</summary>
    public bool HoldsPointer => IsPaused || _swallowPointer;

    public override void Update()
    {
        bool focusLost = _hadFocus && !Input.HasFocus;
        _hadFocus = Input.HasFocus;
        if (_swallowPointer && !Input.PointerHeld)
        {
            _swallowPointer = false;
        }
        if (!IsPaused)
        {
            // Start on the pad is P; a pad pulled out mid-level pauses as a lost focus does.
            // The built-in player plays on in a window without the focus: nobody would click to go on.
            if (IsLevelRunning() && ((focusLost && !BuiltInPlayerPlays()) || Input.GetKeyDown(Key.P) || Input.PadLost))
            {
                Pause();
            }
            return;
        }
        if (!IsLevelRunning() || Input.GetKeyDown(Key.P) || Input.PointerDown)
        {
            _swallowPointer = Input.PointerDown || Input.PointerHeld;
            Resume();
            return;
        }
    }

    public void Pause()
    {
        if (IsPaused)
        {
            return;
        }
        IsPaused = true;
        Runtime.Clock.Holds.Take(this);
        overlay?.SetActive(true);
        Runtime.Idle = true;
    }

    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }
        IsPaused = false;
        Runtime.Clock.Holds.Give(this);
        overlay?.SetActive(false);
        Runtime.Idle = false;
    }

    public override void OnDisable() => Resume();

    /// <summary>Whether the built-in player (--autoplay) is the one playing; asked only when the focus goes.</summary>
    private bool BuiltInPlayerPlays()
    {
        foreach (var root in GameObject.Runtime.Scene.Roots)
        {
            if (root.GetComponent<AutoPlayer>() is { IsActiveAndEnabled: true })
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsLevelRunning() =>
        GameManager.Instance is { status: GameManager.Status.Game, levelManager: { isLevelStart: true } };
}
