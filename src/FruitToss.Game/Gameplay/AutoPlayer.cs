using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Engine.Physics;
using FruitToss.Engine.Rendering;
using FruitToss.Game.Data;

namespace FruitToss.Game.Gameplay;

/// <summary>
/// The built-in player (--autoplay): it plays as a quick person would, through the same pointer
/// path as a real one (the host's input feed). It notices a fruit a reaction time after it appears,
/// throws under the most urgent one where the knife will meet it, and slides under the streams of
/// bonus levels. Between levels it presses the screens' buttons (the other half of this class).
/// </summary>
public sealed partial class AutoPlayer : Component
{
    /// <summary>Real seconds between a fruit appearing and the player acting on it.</summary>
    public float reactionTime = 0.2f;

    /// <summary>Real seconds between two throws.</summary>
    public float tapInterval = 0.12f;

    /// <summary>Aim error, in world units either side.</summary>
    public float aimJitter = 0.08f;

    /// <summary>Finger speed of a slide, in screen pixels per real second.</summary>
    public float slideSpeed = 1600f;

    /// <summary>Real seconds on the main screen before pressing start, and after a level's end before leaving it.</summary>
    public float startDelay = 1.2f;

    public float leaveDelay = 2.5f;

    /// <summary>Whether it sweeps under the streams of bonus levels or taps them one by one.</summary>
    public bool slidesOnBonusLevels = true;

    /// <summary>Knife speed assumed until a knife in flight shows the real one.</summary>
    public float knifeSpeedGuess = 20f;

    private const float PointerY = 200f;

    // By the fruit's use: a pooled fruit launched again is a fruit not seen yet.
    private readonly Dictionary<ObjectUse, float> _seenAt = new();
    private readonly Dictionary<ObjectUse, float> _coveredUntil = new();
    private readonly List<FruitController> _fruits = new();
    private readonly List<ObjectUse> _gone = new();
    private float _nextThrowAt;
    private float _waitingSince = -1;
    private bool _holding;
    private bool _sliding;
    private float _slideX;
    private float _slideTo;

    public override void Update()
    {
        var feed = Runtime.InputFeed;
        var game = GameManager.Instance;
        if (feed == null || game?.levelManager is not { } level || game.knifeManager is not { } knives)
        {
            return;
        }
        float now = Time.UnscaledNow;
        if (ReleaseButton(feed))
        {
            return;
        }
        if (_holding && !_sliding)
        {
            feed.PointerReleased(new Vector2(_slideX, PointerY));
            _holding = false;
        }
        if (!IsPlaying(game, level, now))
        {
            EndSlide(feed);
            return;
        }
        Notice(now);
        if (_sliding)
        {
            ContinueSlide(feed);
            return;
        }
        if (now < _nextThrowAt || knives.curAmount <= 0)
        {
            return;
        }
        var target = Choose(now, out var hit, out float arrival);
        if (target == null)
        {
            return;
        }
        _nextThrowAt = now + tapInterval;
        if (slidesOnBonusLevels && level.IsBonusLevel && knives.curAmount >= 2 && TrySlide(feed, now, hit.X))
        {
            return;
        }
        // A knife on its way: the next one waits for it, except at many-life fruits, which take bursts.
        _coveredUntil[ObjectUse.Of(target)] = Time.Now + (target.life >= 3 ? 0.2f : arrival + 0.1f);
        Tap(feed, hit.X + Rand.Range(-aimJitter, aimJitter));
    }

    /// <summary>Between levels it goes through the screens (<see cref="BetweenLevels"/>); true while a level runs.</summary>
    private bool IsPlaying(GameManager game, LevelManager level, float now)
    {
        bool waiting = game.status == GameManager.Status.Main || (!level.isLevelStart && level.LastSummary != null);
        if (!waiting)
        {
            _waitingSince = -1;
            return level.isLevelStart;
        }
        if (_waitingSince < 0)
        {
            _waitingSince = now;
        }
        BetweenLevels(game, now);
        return false;
    }

    /// <summary>Remembers when each fruit was first seen and forgets the ones that are gone.</summary>
    private void Notice(float now)
    {
        _fruits.Clear();
        LevelManager.CollectFruits(_fruits);
        foreach (var fruit in _fruits)
        {
            _seenAt.TryAdd(ObjectUse.Of(fruit), now);
        }
        foreach (var fruit in _seenAt.Keys)
        {
            if (fruit.HasLeft)
            {
                _gone.Add(fruit);
            }
        }
        foreach (var fruit in _gone)
        {
            _seenAt.Remove(fruit);
            _coveredUntil.Remove(fruit);
        }
        _gone.Clear();
    }

    /// <summary>The noticed fruit that will be lost soonest and that a knife thrown now can reach below the top.</summary>
    private FruitController? Choose(float now, out Vector2 hit, out float arrival)
    {
        FruitController? best = null;
        float bestUrgency = float.PositiveInfinity;
        hit = default;
        arrival = 0;
        foreach (var fruit in _fruits)
        {
            var use = ObjectUse.Of(fruit);
            if (now - _seenAt[use] < reactionTime || _coveredUntil.GetValueOrDefault(use) > Time.Now)
            {
                continue;
            }
            if (Predict(fruit, out var point, out float t, out float urgency) && urgency < bestUrgency)
            {
                best = fruit;
                bestUrgency = urgency;
                hit = point;
                arrival = t;
            }
        }
        return best;
    }

    private bool Predict(FruitController fruit, out Vector2 point, out float time, out float urgency)
    {
        point = default;
        time = 0;
        var p = fruit.Transform.Position;
        var position = new Vector2(p.X, p.Y);
        var velocity = fruit.Rb.Velocity;
        float gravity = Runtime.Physics.Gravity.Y * fruit.Rb.GravityScale;
        urgency = AimPrediction.TimeUntilBelow(position, velocity, gravity, DataManager.bottomY);
        float radius = fruit.GetComponent<CircleCollider2D>()?.Radius ?? 0.4f;
        var meet = AimPrediction.Meet(position, velocity, gravity, KnifeManager.ThrowY, KnifeSpeed(),
            2 * Time.DeltaTime, DataManager.leftWallX + radius, DataManager.rightWallX - radius);
        // Above the top the fruit ignores knives: wait until it comes back down.
        if (meet is not { } m || m.Point.Y >= DataManager.overHeadY - 0.3f || m.Point.Y < DataManager.bottomY + 0.5f)
        {
            return false;
        }
        point = m.Point;
        time = m.Time;
        return true;
    }

    private float KnifeSpeed()
    {
        var knives = GameManager.Instance?.knifeTsf;
        if (knives != null && knives.ChildCount > 0 && knives.GetChild(0).GameObject.GetComponent<KnifeController>() is { } knife)
        {
            knifeSpeedGuess = knife.speed;
        }
        return knifeSpeedGuess;
    }

    private void Tap(InputSource feed, float worldX)
    {
        _slideX = ToScreenX(worldX);
        feed.PointerPressed(new Vector2(_slideX, PointerY));
        _holding = true;
    }

    /// <summary>On bonus levels: a sweep under every reachable fruit, one knife per slide step.</summary>
    private bool TrySlide(InputSource feed, float now, float firstX)
    {
        float min = firstX, max = firstX;
        int count = 0;
        foreach (var fruit in _fruits)
        {
            var use = ObjectUse.Of(fruit);
            if (now - _seenAt[use] >= reactionTime && Predict(fruit, out var point, out _, out _))
            {
                min = Math.Min(min, point.X);
                max = Math.Max(max, point.X);
                count++;
                _coveredUntil[use] = Time.Now + 0.4f;
            }
        }
        if (count < 2)
        {
            return false;
        }
        bool rightwards = Math.Abs(firstX - min) <= Math.Abs(firstX - max);
        float from = ToScreenX(rightwards ? min : max), to = ToScreenX(rightwards ? max : min);
        float margin = 40f * Math.Sign(to - from == 0 ? 1 : to - from);
        _slideX = from - margin;
        _slideTo = to + margin;
        feed.PointerPressed(new Vector2(_slideX, PointerY));
        _holding = true;
        _sliding = true;
        return true;
    }

    private void ContinueSlide(InputSource feed)
    {
        float step = slideSpeed * Time.UnscaledDeltaTime * Math.Sign(_slideTo - _slideX);
        if (Math.Abs(_slideTo - _slideX) <= Math.Abs(step))
        {
            _slideX = _slideTo;
            EndSlide(feed);
            return;
        }
        _slideX += step;
        feed.PointerMoved(new Vector2(_slideX, PointerY));
    }

    private void EndSlide(InputSource feed)
    {
        if (_holding)
        {
            feed.PointerReleased(new Vector2(_slideX, PointerY));
        }
        _holding = false;
        _sliding = false;
    }

    private float ToScreenX(float worldX)
    {
        var camera = Runtime.MainCamera;
        float x = camera != null ? camera.WorldToScreenPoint(new Vector3(worldX, 0, 0)).X : worldX;
        return Math.Clamp(x, 1, Runtime.Screen.Width - 1);
    }
}
