using FruitToss.Engine;
using FruitToss.Engine.Input;

namespace FruitToss.Game.Gameplay;

public sealed partial class LevelManager
{
    /// <summary>Levels up to this one teach tapping.</summary>
    public const int LastTapTutorialLevel = 4;

    /// <summary>Bonus levels up to this one teach sliding (levels 5 and 15).</summary>
    public const int LastSlideTutorialLevel = 15;

    public const float TutorialSlowDownDelay = 0.5f;

    private bool _isTapTipShown;
    private bool _isSlideTipShown;

    internal bool IsTapTipShown => _isTapTipShown;
    internal bool IsSlideTipShown => _isSlideTipShown;

    /// <summary>Levels 1 to 4: every fruit entering the band gets a tip, and the game slows down until the next touch.</summary>
    public void Toturial_Tap()
    {
        if (_levelID > LastTapTutorialLevel)
        {
            return;
        }
        RestoreSpeedOnTouch();

        CollectFruits(_fruitScratch);
        foreach (var fruit in _fruitScratch)
        {
            if (IsInBand(fruit) && !_toturialTipDic.ContainsKey(ObjectUse.Of(fruit)))
            {
                var tip = CreateTip(fruit);
                if (tip != null)
                {
                    _toturialTipDic[ObjectUse.Of(fruit)] = tip;
                }
                Invoke(nameof(SlowTimeScale), TutorialSlowDownDelay);
            }
        }
        _fruitScratch.Clear();

        if (_toturialTipDic.Count == 0)
        {
            SetTapTip(false);
            return;
        }
        SetTapTip(true);
        foreach (var (fruit, tip) in _toturialTipDic)
        {
            if (fruit.HasLeft || tip.IsDestroyed)
            {
                Destroy(tip);
                _toturialTobeRemovedList.Add(fruit);
            }
            else
            {
                tip.Transform.Position = fruit.Object.Transform.Position;
            }
        }
        foreach (var fruit in _toturialTobeRemovedList)
        {
            _toturialTipDic.Remove(fruit);
        }
        _toturialTobeRemovedList.Clear();
    }

    /// <summary>Bonus levels 5 and 15: the first fruit in the band shows the slide hint and slows the game down.</summary>
    public void Toturial_Slide()
    {
        if (_levelID > LastSlideTutorialLevel || !_isBonusLevel)
        {
            return;
        }
        RestoreSpeedOnTouch();

        CollectFruits(_fruitScratch);
        if (_fruitScratch.Count == 0)
        {
            SetSlideTip(false);
            return;
        }
        foreach (var fruit in _fruitScratch)
        {
            if (IsInBand(fruit) && !_isSlideTipShown)
            {
                Invoke(nameof(SlowTimeScale), TutorialSlowDownDelay);
                SetSlideTip(true);
            }
        }
        _fruitScratch.Clear();
    }

    private void RestoreSpeedOnTouch()
    {
        // A throw by the keys or the pad is a touch too.
        if (Input.PointerDown || ThrowControls.Pressed)
        {
            CancelInvoke(nameof(SlowTimeScale));
            Time.TimeScale = 1f;
        }
    }

    private bool IsInBand(FruitController fruit)
    {
        float x = fruit.Transform.Position.X;
        return toturialRange.X < x && x < toturialRange.Y;
    }

    private GameObject? CreateTip(FruitController fruit)
    {
        var template = Engine.Assets.Resources.Load<Template>(TipTemplatePath);
        var container = GameManager.Instance?.effectTsf;
        if (template == null)
        {
            return null;
        }
        var tip = template.Instantiate(fruit.Transform.Position, container);
        tip.Transform.Rotation = Rand.Range(0, 360);
        return tip;
    }

    // The HUD's tips, mirrored here so the slide check knows whether its hint is up even without a HUD.
    private void SetTapTip(bool active)
    {
        _isTapTipShown = active;
        GameManager.Instance?.uiManager?.game?.SetTapTip(active);
    }

    private void SetSlideTip(bool active)
    {
        _isSlideTipShown = active;
        GameManager.Instance?.uiManager?.game?.SetSlideTip(active);
    }
}
