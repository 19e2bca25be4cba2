using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.UI;

namespace FruitToss.Game.Gameplay;

/// <summary>
/// The built-in player between levels, pressing the real buttons where they are drawn: on the
/// summary it collects; on the main screen it takes the free gold when it is ready, buys the
/// cheapest upgrade it can afford (one a visit) and presses start (free gold lands a second after
/// its press, during the level, and is spent on the next visit). A button is pressed only
/// once it is the thing under the pointer, as it would be for a person.
/// </summary>
public sealed partial class AutoPlayer
{
    /// <summary>Real seconds between two presses on the main screen.</summary>
    public float menuPressDelay = 0.3f;

    private Vector2? _pressedAt;
    private float _nextMenuPressAt;
    private GameManager.Status _lastStatus;
    private bool _boughtThisVisit;

    private void BetweenLevels(GameManager game, float now)
    {
        // Each screen gets its own pause before the first press, as a person takes in what is shown.
        if (game.status != _lastStatus)
        {
            _lastStatus = game.status;
            _waitingSince = now;
            _boughtThisVisit = false;
        }
        var screens = game.uiManager;
        if (screens == null)
        {
            LeaveWithoutScreens(game, now);
            return;
        }
        if (game.status == GameManager.Status.Game)
        {
            if (screens.game?.summaryPanel is { } summary && now - _waitingSince > leaveDelay && summary.GameObject.ActiveInHierarchy)
            {
                TryPress(summary.collectBtn);
            }
            else if (screens.game?.summaryPanel == null)
            {
                LeaveWithoutScreens(game, now);
            }
            return;
        }
        if (screens.main is not { } main || now - _waitingSince < startDelay || now < _nextMenuPressAt)
        {
            return;
        }
        var upgrade = _boughtThisVisit ? null : CheapestAffordableUpgrade(main);
        bool pressed;
        if (main.IsOfflineReady)
        {
            pressed = TryPress(main.offlineBtn);
        }
        else if (upgrade != null)
        {
            pressed = _boughtThisVisit = TryPress(upgrade);
        }
        else
        {
            pressed = TryPress(main.startBtn);
        }
        if (pressed)
        {
            _nextMenuPressAt = now + menuPressDelay;
        }
    }

    /// <summary>The face of the upgrade with the lowest price the gold covers, if any.</summary>
    private static Graphic? CheapestAffordableUpgrade(UI_Main main)
    {
        Graphic? best = null;
        int bestCost = int.MaxValue;
        for (int type = 0; type < UI_Main.UpgradeCount && type < main.upgradeBtns.Length; type++)
        {
            int cost = DataManager.UpgradeLevel(type, false);
            if (cost >= 0 && cost <= DataManager.gold && cost < bestCost && main.upgradeBtns[type]?.bgImg is { } face)
            {
                best = face;
                bestCost = cost;
            }
        }
        return best;
    }

    /// <summary>Puts the pointer down on the widget's middle when that is what a touch there would reach; it comes up next frame.</summary>
    private bool TryPress(Component? widget)
    {
        if (widget?.GameObject.RectTransform is not { } rect || !widget.GameObject.ActiveInHierarchy || Runtime.InputFeed is not { } feed)
        {
            return false;
        }
        var r = rect.Rect;
        var centre = rect.TransformPoint(new Vector3(r.X + r.Z / 2, r.Y + r.W / 2, 0));
        var point = new Vector2(centre.X, centre.Y);
        if (Runtime.Events.Raycast(point) != widget.GameObject)
        {
            return false;
        }
        feed.PointerPressed(point);
        _pressedAt = point;
        return true;
    }

    /// <summary>Lifts the pointer of a button press; true on the frame it does.</summary>
    private bool ReleaseButton(InputSource feed)
    {
        if (_pressedAt is not { } at)
        {
            return false;
        }
        feed.PointerReleased(at);
        _pressedAt = null;
        return true;
    }

    /// <summary>A scene without screens: start and leave levels through the game flow controller.</summary>
    private void LeaveWithoutScreens(GameManager game, float now)
    {
        if (game.status == GameManager.Status.Main && now - _waitingSince > startDelay)
        {
            _waitingSince = -1;
            game.OnGame();
        }
        else if (game.status == GameManager.Status.Game && now - _waitingSince > leaveDelay)
        {
            _waitingSince = -1;
            game.OnMain();
        }
    }
}
