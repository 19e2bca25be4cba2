using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Engine.UI;

namespace FruitToss.Game.Gameplay;

/// <summary>
/// Throwing by keyboard or pad: a marker slides along the bottom of the arena (<see cref="ThrowControls"/>),
/// a press throws one knife at it, and the stream button held while it moves throws another at every
/// slide step passed, exactly as a slide of the pointer does. The marker shows from the first key or
/// pad use and hides again when the pointer moves or presses.
/// </summary>
public sealed partial class KnifeManager
{
    /// <summary>How fast the marker crosses, in canvas units per real second (the reference is 1080 wide).</summary>
    public const float MarkerSpeed = 1300f;

    /// <summary>How close the marker comes to the view's edges, in canvas units.</summary>
    public const float MarkerMargin = 40f;

    private float _markerX = float.NaN;
    private float _streamFrom;
    private bool _streaming;
    private Vector2 _lastPointer;

    /// <summary>Where the next knife of the keys or the pad goes, in view pixels from the left.</summary>
    public float MarkerX => float.IsNaN(_markerX) ? Runtime.Screen.Width / 2f : _markerX;

    /// <summary>Whether the marker shows: the keys or the pad were used since the pointer last was.</summary>
    public bool MarkerShown { get; private set; }

    private void ThrowFromMarker(GameManager game)
    {
        var pointer = Input.PointerPosition;
        if (Input.PointerDown || pointer != _lastPointer)
        {
            MarkerShown = false;
        }
        _lastPointer = pointer;
        float axis = ThrowControls.Axis;
        bool pressed = ThrowControls.Pressed;
        if (axis == 0 && !pressed && !MarkerShown)
        {
            return;
        }
        MarkerShown = true;
        float scale = Canvas.ScaleOn(Runtime.Screen);
        float margin = MarkerMargin * scale;
        float x = Math.Clamp(MarkerX + axis * MarkerSpeed * scale * Time.UnscaledDeltaTime, margin, Math.Max(margin, Runtime.Screen.Width - margin));
        _markerX = x;
        if (pressed)
        {
            _streamFrom = x;
            _streaming = true;
            ThrowAt(game, x);
            return;
        }
        if (!ThrowControls.StreamHeld)
        {
            _streaming = false;
            return;
        }
        if (!_streaming)
        {
            // Held since before the level took keys: the stream starts here.
            _streaming = true;
            _streamFrom = x;
            return;
        }
        float step = SlideStep;
        while (Math.Abs(x - _streamFrom) > step)
        {
            _streamFrom += MathF.CopySign(step, x - _streamFrom);
            ThrowAt(game, _streamFrom);
        }
    }

    private void ThrowAt(GameManager game, float screenX)
    {
        var at = new Vector2(screenX, 0);
        game.Effects?.CreateTap(at);
        Shoot(new Vector2(game.GetWorldPointByScreen(at).X, ThrowY));
    }
}
