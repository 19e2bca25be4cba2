using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Particles;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.Feedback;

/// <summary>
/// Creates the short-lived effects of play from the templates the scene gives it: world-space ones
/// under the game's effect container, screen-space ones under its UI effect container. Effects come
/// from the engine's pool and go back to it after a fixed time, as a delayed destroy would remove
/// them, except the splash (at the end of its own animation) and particle bursts (when their
/// particles are gone); a reused effect starts exactly as a new one would. It also keeps the
/// markers of objects above the top edge following them, and flies reward icons (the other half of
/// this class).
/// </summary>
public sealed partial class EffectManager : Component, IGameplayEffects
{
    /// <summary>Edge markers stay this far in from the centre line, so they stay on screen.</summary>
    public const float EdgeMarkerLimitX = 2.2f;

    /// <summary>Height of the marker where a fruit was lost.</summary>
    public const float DeadTipsY = -4f;

    /// <summary>Height of the markers of objects above the top edge.</summary>
    public const float OverHeadTipsY = 4.5f;

    public const float BladeLifetime = 2f;
    public const float CriticalLifetime = 2f;
    public const float ComboLifetime = 2f;
    public const float DeadTipsLifetime = 4f;
    public const float OverHeadTipsLifetime = 1f;
    public const float PopNumberLifetime = 2f;
    public const float TapLifetime = 1.2f;

    public Template? splash;
    public Template? critical;
    public Template? blade;
    public Template? combo;
    public Template? deadTips;
    public Template? overHeadTips;
    public Template? overHeadWarningTips;
    public Template? tap;
    // By the object's use: a pooled fruit back in play is not the one that was marked.
    // The markers too: a marker back in the pool may be out again, marking something else.
    private readonly Dictionary<ObjectUse, ObjectUse> overHeadDic = new();
    private readonly List<ObjectUse> overHeadTobeDestroyedList = new();
    private ObjectUse? liveCombo;
    public Template? flyingGold;
    public Template? flyingDiamond;
    public Template? popNumber;

    public Transform? effectTsf => GameManager.Instance?.effectTsf;

    public Transform? uiEffectTsf => GameManager.Instance?.uiEffectTsf;

    /// <summary>The objects currently marked at the top edge, with their markers.</summary>
    internal IReadOnlyDictionary<ObjectUse, ObjectUse> OverHeadMarkers => overHeadDic;

    public override void Update() => OverHeadDetect();

    /// <summary><paramref name="x"/> kept within the band where edge markers stay on screen.</summary>
    public static float LimitX(float x) => Math.Clamp(x, -EdgeMarkerLimitX, EdgeMarkerLimitX);

    /// <summary>A juice splash; it removes itself when its animation ends.</summary>
    public void Splash(Vector2 pos, Sprite? sprite, float sizeMin, float sizeMax)
    {
        var splashObj = Spawn(splash, pos, effectTsf);
        splashObj?.GetComponent<SplashController>()?.Init(pos, sprite, sizeMin, sizeMax);
    }

    /// <summary>The blade mark of a critical hit, at a slant and a size of its own.</summary>
    public void Blade(Vector2 pos)
    {
        var mark = Spawn(blade, pos, effectTsf);
        if (mark == null)
        {
            return;
        }
        mark.Transform.LocalRotation += Rand.Range(-40, 40);
        mark.Transform.LocalScale *= Rand.Range(1f, 1.5f);
        GiveBackAfter(mark, BladeLifetime);
    }

    public void Critical(Vector2 pos) => GiveBackAfter(Spawn(critical, pos, effectTsf), CriticalLifetime);

    /// <summary>
    /// The combo count at <paramref name="pos"/>. It replaces the count still showing, so the hits
    /// on one big fruit read as one rising number instead of a pile of them.
    /// </summary>
    public void Combo(int value, Vector2 pos)
    {
        if (liveCombo is { HasLeft: false } shown)
        {
            Runtime.Pool.Release(shown.Object);
        }
        var mark = Spawn(combo, pos, effectTsf);
        if (mark == null)
        {
            return;
        }
        mark.GetComponent<ComboController>()?.Init(value);
        liveCombo = ObjectUse.Of(mark);
        GiveBackAfter(mark, ComboLifetime);
    }

    /// <summary>The marker where a fruit fell out of the arena.</summary>
    public void DeadTips(float x) => GiveBackAfter(Spawn(deadTips, new Vector2(LimitX(x), DeadTipsY), effectTsf), DeadTipsLifetime);

    /// <summary>
    /// Marks <paramref name="go"/> at the top edge while it is above it (at most 1 s). The template
    /// follows the callers' flag: set for an ordinary fruit, clear for the hazard's warning.
    /// </summary>
    public void OverHeadTips(GameObject go, bool isWarning)
    {
        var template = isWarning ? overHeadTips : overHeadWarningTips;
        var marker = Spawn(template, new Vector2(LimitX(go.Transform.Position.X), OverHeadTipsY), effectTsf);
        if (marker == null)
        {
            return;
        }
        overHeadDic[ObjectUse.Of(go)] = ObjectUse.Of(marker);
        GiveBackAfter(marker, OverHeadTipsLifetime);
    }

    /// <summary>A burst whose particles each start on one of <paramref name="sprs"/>, all at size <paramref name="scale"/>.</summary>
    public void CreateParticle(Template ps, Vector2 pos, Sprite[] sprs, float scale)
    {
        var burst = Spawn(ps, pos, effectTsf)?.GetComponent<ParticleBurst>();
        if (burst == null)
        {
            return;
        }
        burst.Sprites.AddRange(sprs);
        burst.StartSize = new Vector2(scale, scale);
    }

    /// <summary>A burst whose particles take their colours from <paramref name="gradient"/>.</summary>
    public void CreateParticle(Template ps, Vector2 pos, Gradient gradient)
    {
        var burst = Spawn(ps, pos, effectTsf)?.GetComponent<ParticleBurst>();
        if (burst != null)
        {
            burst.StartGradient = gradient;
        }
    }

    /// <summary>A rising "+value" at a screen position.</summary>
    public void CreatePopNumberTxt(string value, Vector2 pos, Color color)
    {
        var pop = Spawn(popNumber, pos, uiEffectTsf);
        if (pop == null)
        {
            return;
        }
        pop.GetComponent<PopNumberController>()?.Init(value, color);
        GiveBackAfter(pop, PopNumberLifetime);
    }

    /// <summary>The mark under the finger, at a screen position.</summary>
    public void CreateTap(Vector2 pos) => GiveBackAfter(Spawn(tap, pos, uiEffectTsf), TapLifetime);

    /// <summary>
    /// Every frame: markers follow their objects along the top edge; a marker whose object is back
    /// below the edge goes, and entries whose object or marker is gone are dropped after the pass.
    /// </summary>
    public void OverHeadDetect()
    {
        foreach (var (go, marker) in overHeadDic)
        {
            if (go.HasLeft || marker.HasLeft)
            {
                overHeadTobeDestroyedList.Add(go);
                continue;
            }
            var p = go.Object.Transform.Position;
            if (p.Y < DataManager.overHeadY)
            {
                Runtime.Pool.Release(marker.Object);
            }
            else
            {
                var at = marker.Object.Transform.Position;
                marker.Object.Transform.Position = new Vector3(LimitX(p.X), OverHeadTipsY, at.Z);
            }
        }
        foreach (var go in overHeadTobeDestroyedList)
        {
            overHeadDic.Remove(go);
        }
        overHeadTobeDestroyedList.Clear();
    }

    /// <summary>One instance of <paramref name="template"/> at <paramref name="pos"/>, unrotated, from the pool; none without a template.</summary>
    private GameObject? Spawn(Template? template, Vector2 pos, Transform? parent) =>
        template == null ? null : Runtime.Pool.RentAsNew(template, new Vector3(pos, 0), parent);

    /// <summary>The effect goes back to the pool when a delayed destroy would have removed it.</summary>
    private void GiveBackAfter(GameObject? effect, float lifetime) => Runtime.Pool.ReleaseAfter(effect, lifetime);
}
