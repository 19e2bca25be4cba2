using FruitToss.Engine;

namespace FruitToss.Game.UI;

/// <summary>Hides its object a set time after it is shown (the HUD's bonus and boss banners). Real time, so slow motion does not hold them.</summary>
public sealed class AutoHide : Component
{
    public float after = 2.5f;

    private float _shownFor;

    public override void OnEnable() => _shownFor = 0;

    public override void Update()
    {
        _shownFor += Time.UnscaledDeltaTime;
        if (_shownFor >= after)
        {
            GameObject.SetActive(false);
        }
    }
}
