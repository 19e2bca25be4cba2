using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.UI;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.UI;

/// <summary>
/// Shows where the next knife of the keyboard or the pad goes: <see cref="marker"/> follows the knife
/// launcher's marker along the bottom of the arena while the level runs and the marker is in use.
/// </summary>
public sealed class ThrowMarker : Component
{
    /// <summary>The picture that moves, anchored at the bottom middle of the HUD; set in the scene.</summary>
    public RectTransform? marker;

    public override void LateUpdate()
    {
        if (marker == null)
        {
            return;
        }
        var game = GameManager.Instance;
        bool show = game is { status: GameManager.Status.Game, levelManager.isLevelStart: true, knifeManager.MarkerShown: true }
            && game.uiManager?.pause is not { IsPaused: true };
        if (marker.GameObject.ActiveSelf != show)
        {
            marker.GameObject.SetActive(show);
        }
        if (show)
        {
            float scale = Canvas.ScaleOn(Runtime.Screen);
            marker.AnchoredPosition = new Vector2((game!.knifeManager!.MarkerX - Runtime.Screen.Width / 2f) / scale, marker.AnchoredPosition.Y);
        }
    }
}
