using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Input;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.Feedback;

namespace FruitToss.Game.Gameplay;

/// <summary>
/// Turns touches into thrown knives while a level runs: a touch throws one knife straight up at its
/// x, and sliding sideways throws another at every <see cref="sliderDistance"/> canvas units passed (so
/// the same slide throws the same knives in every window size). Knives come from a small store that
/// reloads one at a time. The keyboard and the pad throw from a marker instead (KnifeManager.Marker.cs).
/// </summary>
public sealed partial class KnifeManager : Component
{
    public const string KnifeTemplatePrefix = "Prefabs/Knifes/Knife_";

    /// <summary>A knife's template path, made once per knife, asked for at every level start.</summary>
    private static readonly IdKeys KnifeTemplatePaths = new(KnifeTemplatePrefix);

    /// <summary>Used when the reload ladder has no row for the player's level.</summary>
    public const float FallbackReloadTime = 2f;

    /// <summary>Used when the capacity ladder has no row for the player's level.</summary>
    public const int FallbackCapacity = 5;

    /// <summary>World y knives are thrown from, below the bottom of the screen.</summary>
    public const float ThrowY = -6f;

    private Template? _knife;

    /// <summary>Seconds to reload one knife.</summary>
    public float reloadTime = 0.5f;

    /// <summary>Store size.</summary>
    public int maxAmount = 3;

    /// <summary>Knives ready to throw.</summary>
    public int curAmount;

    /// <summary>Seconds left until the next knife is reloaded.</summary>
    public float reloadTimeCounter;

    /// <summary>
    /// Sideways pointer travel that throws the next knife of a slide, in units of the 1080 × 1920 canvas
    /// reference (pixels of the phone screen it was tuned on); <see cref="SlideStep"/> is it in view pixels.
    /// </summary>
    public float sliderDistance = 100;

    /// <summary><see cref="sliderDistance"/> in view pixels of the window as it is now.</summary>
    public float SlideStep => sliderDistance * Canvas.ScaleOn(Runtime.Screen);

    private Vector2 _startPosition;

    /// <summary>The equipped knife's template; null when there is none for its ID.</summary>
    internal Template? Knife => _knife;

    public override void Start() => UpdateInfo();

    /// <summary>Takes the equipped knife and the upgrade levels; the store starts full.</summary>
    public void UpdateInfo()
    {
        _knife = Resources.Load<Template>(KnifeTemplatePaths[DataManager.equippedKnifeID]);
        reloadTime = ConfigManager.Instance.GetKnifeReloadByLevel(DataManager.knifeReloadLevel)?.value ?? FallbackReloadTime;
        maxAmount = ConfigManager.Instance.GetKnifeAmountByLevel(DataManager.knifeCapacitytLevel)?.value ?? FallbackCapacity;
        curAmount = maxAmount;
    }

    public override void Update()
    {
        if (GameManager.Instance is { levelManager.isLevelStart: true } game && game.uiManager?.pause is not { HoldsPointer: true })
        {
            var screen = Input.PointerPosition;
            if (Input.PointerDown)
            {
                game.Effects?.CreateTap(screen);
                _startPosition = screen;
                Shoot(new Vector2(game.GetWorldPointByScreen(screen).X, ThrowY));
            }
            // Only the sideways travel counts; on the frame of the touch it is 0, so a tap throws once.
            // A knife for every step passed, where it was passed: a pointer that jumps (a touch
            // screen, a tablet, a remote desktop) throws the same stream as one that glides.
            float step = SlideStep;
            while (Input.PointerHeld && Math.Abs(screen.X - _startPosition.X) > step)
            {
                _startPosition = new Vector2(_startPosition.X + MathF.CopySign(step, screen.X - _startPosition.X), screen.Y);
                game.Effects?.CreateTap(_startPosition);
                Shoot(new Vector2(game.GetWorldPointByScreen(_startPosition).X, ThrowY));
            }
            ThrowFromMarker(game);
        }
        Reloading();
    }

    /// <summary>One throw from world position <paramref name="pos"/>; an empty store refuses it.</summary>
    public void Shoot(Vector2 pos)
    {
        if (curAmount <= 0)
        {
            GameManager.Instance?.soundManager?.Play("game_reloading", 0.05f);
            Vibration.Vibrate(1);
            return;
        }
        curAmount--;
        SaveManager.SetTotalShoot(SaveManager.GetTotalShoot() + 1);
        if (_knife != null)
        {
            var knife = Runtime.Pool.Rent(_knife, GameManager.Instance?.knifeTsf).GetComponent<KnifeController>();
            knife?.Init(pos);
        }
    }

    public void Reload(int amount) => curAmount = Math.Clamp(curAmount + amount, 0, maxAmount);

    /// <summary>The reload timer, in game time; it keeps its value while the store is full.</summary>
    public void Reloading()
    {
        if (curAmount >= maxAmount)
        {
            return;
        }
        reloadTimeCounter -= Time.DeltaTime;
        if (reloadTimeCounter <= 0)
        {
            reloadTimeCounter = reloadTime;
            Reload(1);
        }
    }
}
