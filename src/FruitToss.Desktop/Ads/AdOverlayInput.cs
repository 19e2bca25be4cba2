using System.Numerics;
using FruitToss.Engine.Input;

namespace FruitToss.Desktop.Ads;

/// <summary>
/// Takes the frame's input before the game does. While a video shows, all of it goes to the video's
/// buttons and the game gets none. A press that begins on the banner stays with the banner until
/// released; everything else passes through.
/// </summary>
public sealed class AdOverlayInput
{
    private enum Target
    {
        None,
        Close,
        Confirm,
        Cancel,
        Banner,
        Elsewhere,
    }

    /// <summary>How far the stick goes over before it counts as a step on the card.</summary>
    private const float StickStep = 0.5f;

    private readonly HouseAdNetwork _network;
    private Target _pressed = Target.None;
    private float _stickX;

    public AdOverlayInput(HouseAdNetwork network) => _network = network;

    /// <summary>What the game gets of <paramref name="input"/> (view pixels, origin bottom-left) in a view of this size.</summary>
    public InputSnapshot Filter(InputSnapshot input, int viewWidth, int viewHeight)
    {
        var layout = new AdOverlayLayout(viewWidth, viewHeight);
        var point = new Vector2(input.PointerPosition.X, viewHeight - input.PointerPosition.Y);
        if (_network.Playing is { } playing)
        {
            HandleVideo(playing, input, layout, point);
            _network.Flush();
            return InputSnapshot.Empty;
        }
        if (_network.Banner == null)
        {
            return input;
        }
        if (input.PointerDown)
        {
            _pressed = AdOverlayLayout.Contains(layout.Banner, point) ? Target.Banner : Target.None;
        }
        if (_pressed != Target.Banner)
        {
            return input;
        }
        if (input.PointerUp)
        {
            _pressed = Target.None;
        }
        // The banner swallows the pointer; it opens nothing. Keys still reach the game.
        return new InputSnapshot { KeysDown = input.KeysDown, Text = input.Text };
    }

    private void HandleVideo(AdPlayback playing, InputSnapshot input, AdOverlayLayout layout, Vector2 point)
    {
        if (input.GetKeyDown(Key.Escape))
        {
            playing.PressClose();
            return;
        }
        if (playing.State == AdPlayback.Phase.Confirming && PickByKeys(playing, input))
        {
            return;
        }
        if (input.PointerDown)
        {
            _pressed = Hit(playing, layout, point);
        }
        if (!input.PointerUp)
        {
            return;
        }
        var released = Hit(playing, layout, point);
        var pressed = _pressed;
        _pressed = Target.None;
        if (released != pressed)
        {
            return;
        }
        switch (released)
        {
            case Target.Close:
                playing.PressClose();
                break;
            case Target.Confirm:
                playing.ConfirmClose();
                break;
            case Target.Cancel:
                playing.CancelClose();
                break;
        }
    }

    /// <summary>The card's two buttons by the arrows, the d-pad or the stick and Enter, Space or A ("Close" is on the left); true when a key or the pad acted.</summary>
    private bool PickByKeys(AdPlayback playing, InputSnapshot input)
    {
        float stick = input.PadStick.X;
        bool stickLeft = stick < -StickStep && _stickX >= -StickStep;
        bool stickRight = stick > StickStep && _stickX <= StickStep;
        _stickX = stick;
        if (input.GetKeyDown(Key.Left) || input.GetPadButtonDown(PadButton.Left) || stickLeft)
        {
            playing.MovePick(towardsClose: true);
            return true;
        }
        if (input.GetKeyDown(Key.Right) || input.GetPadButtonDown(PadButton.Right) || stickRight)
        {
            playing.MovePick(towardsClose: false);
            return true;
        }
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetPadButtonDown(PadButton.A))
        {
            playing.PressPick();
            return true;
        }
        return false;
    }

    private static Target Hit(AdPlayback playing, AdOverlayLayout layout, Vector2 point)
    {
        if (playing.State == AdPlayback.Phase.Confirming)
        {
            return AdOverlayLayout.Contains(layout.ConfirmButton, point) ? Target.Confirm
                : AdOverlayLayout.Contains(layout.CancelButton, point) ? Target.Cancel
                : Target.Elsewhere;
        }
        return AdOverlayLayout.Contains(layout.Close, point) ? Target.Close : Target.Elsewhere;
    }
}
