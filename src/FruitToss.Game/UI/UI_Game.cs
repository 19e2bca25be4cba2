using FruitToss.Engine;
using FruitToss.Engine.UI;

namespace FruitToss.Game.UI;

/// <summary>The in-game HUD, shown while a level runs. So far it only enters and leaves.</summary>
public sealed class UI_Game : Component
{
    private PanelAnimator? _animator;

    public override void Awake() => _animator = GetComponent<PanelAnimator>();

    public void Enter() => _animator?.SetBool(PanelAnimator.IsEnter, true);

    public void Exit() => _animator?.SetBool(PanelAnimator.IsEnter, false);
}
