using FruitToss.Engine;
using FruitToss.Engine.Input;

namespace FruitToss.Game.Gameplay;

/// <summary>
/// The keys and pad controls of a level: Left/Right or A/D, the d-pad or the left stick move the throw
/// marker; Space, Up or the pad's A throw one knife, and Space or A held while the marker moves throws
/// the stream a slide throws.
/// </summary>
public static class ThrowControls
{
    /// <summary>Below this much the stick counts as at rest.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>The marker's sideways push this frame, -1 (left) to 1 (right).</summary>
    public static float Axis
    {
        get
        {
            float keys = (Held(Key.Right, Key.D, PadButton.Right) ? 1 : 0) - (Held(Key.Left, Key.A, PadButton.Left) ? 1 : 0);
            if (keys != 0)
            {
                return keys;
            }
            float stick = Input.PadStick.X;
            return Math.Abs(stick) < StickDeadZone ? 0 : Math.Clamp(stick, -1, 1);
        }
    }

    /// <summary>A throw was asked for this frame.</summary>
    public static bool Pressed => Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Up) || Input.GetPadButtonDown(PadButton.A);

    /// <summary>The stream button is held: Space or the pad's A.</summary>
    public static bool StreamHeld => Input.GetKey(Key.Space) || Input.GetPadButton(PadButton.A);

    private static bool Held(Key key, Key other, PadButton pad) => Input.GetKey(key) || Input.GetKey(other) || Input.GetPadButton(pad);
}
