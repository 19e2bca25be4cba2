/*
 * Tests the animated button, the toggle and the face tint on objects built by hand, without the
 * game's scene. Each test creates a TestHost and a canvas, adds the components the widget refers
 * to, changes an input or a state and steps the host. What must happen at once is checked before a
 * step, what takes time or is worked out per frame after one.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;
using FruitToss.Game.UI;
using FruitToss.Testing;

namespace FruitToss.Game.Tests.UI;

/// <summary>The small widgets the screens are made of, on a bare canvas.</summary>
public sealed class WidgetTests
{
    [Theory]
    [InlineData(AnimatedButton.Type.Press, true, false)]
    [InlineData(AnimatedButton.Type.Click, false, true)]
    public void An_animated_button_replays_its_animation_on_its_event(AnimatedButton.Type type, bool onPress, bool onClick)
    {
        var host = new TestHost();
        var (button, anim) = Button(host, type);
        var centre = ScreenHost.Centre(button.GameObject.RectTransform!);

        host.Press(centre.X, centre.Y);
        Assert.Equal(onPress, anim.IsPlaying);
        // Thirty steps let the 0.2-second animation run out, so if it plays after the release, the
        // click has started it.
        host.Step(30);
        host.Release(centre.X, centre.Y);
        Assert.Equal(onClick, anim.IsPlaying);
    }

    [Fact]
    public void A_toggle_slides_its_knob_and_swaps_its_track()
    {
        var host = new TestHost();
        var canvas = Canvas.Create(host.Runtime, "Canvas");
        var track = new GameObject(host.Runtime, "Track", canvas.Transform, isUi: true);
        var image = track.AddComponent(new Image());
        var knob = new GameObject(host.Runtime, "Knob", track.Transform, isUi: true).RectTransform!;
        var on = new Engine.Assets.Sprite("on", "on.png", 2, 2);
        var off = new Engine.Assets.Sprite("off", "off.png", 2, 2);
        var toggle = track.AddComponent(new Toggle { Track = image, Knob = knob, OnSprite = on, OffSprite = off, KnobOffX = 10, KnobOnX = 90 });

        // No step follows before the check, so this first call has to put the knob at its end
        // directly, without a slide.
        toggle.Set(false);
        Assert.Equal(10, knob.AnchoredPosition.X);
        Assert.Same(off, image.Sprite);

        toggle.Set(true);
        // The track's sprite changes at once, while the knob still has its way to go.
        Assert.Same(on, image.Sprite);
        host.Step(3);
        // Strictly between the ends 10 and 90, so the knob is neither still waiting nor already
        // there.
        Assert.InRange(knob.AnchoredPosition.X, 11, 89);
        // A full slide time on top of the three steps is certain to cover the rest of the way.
        host.StepSeconds(toggle.SlideTime);
        Assert.Equal(90, knob.AnchoredPosition.X);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_face_tint_dims_a_label_with_its_face_and_with_its_disabled_button()
    {
        var host = new TestHost();
        var canvas = Canvas.Create(host.Runtime, "Canvas");
        var faceObj = new GameObject(host.Runtime, "Face", canvas.Transform, isUi: true);
        var face = faceObj.AddComponent(new Image());
        var button = faceObj.AddComponent(new Button { TargetGraphic = face, DisabledColor = new Color(0.5f, 0.5f, 0.5f, 1) });
        var label = new GameObject(host.Runtime, "Label", faceObj.Transform, isUi: true).AddComponent(new Text { Color = new Color(1, 0.8f, 0.6f) });
        label.GameObject.AddComponent(new FaceTint { Face = face, Button = button });

        face.Color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        host.Step();
        // The label's own colour is multiplied by the face's, channel by channel: 1 x 0.5, 0.8 x
        // 0.5 = 0.4, 0.6 x 0.5 = 0.3, and alpha 1 x 0.5.
        Assert.Equal(new Color(0.5f, 0.4f, 0.3f, 0.5f), label.Color);

        // A white face leaves colours unchanged, so the dimming below can come only from the
        // button's DisabledColor, whose alpha of 1 keeps the label opaque.
        face.Color = Color.White;
        button.Interactable = false;
        host.Step();
        Assert.Equal(new Color(0.5f, 0.4f, 0.3f, 1f), label.Color);
    }

    /// <summary>
    /// Builds a button with an animation on the same object. AnimatedButton gets only its type, so
    /// the animation must carry DefaultId to be found.
    /// </summary>
    private static (Button Button, TweenAnimation Anim) Button(TestHost host, AnimatedButton.Type type)
    {
        var canvas = Canvas.Create(host.Runtime, "Canvas");
        var obj = new GameObject(host.Runtime, "Button", canvas.Transform, isUi: true);
        // The object needs an area, or a press at its centre would have nothing to hit.
        obj.RectTransform!.SizeDelta = new Vector2(300, 200);
        var face = obj.AddComponent(new Image());
        var button = obj.AddComponent(new Button { TargetGraphic = face });
        var anim = obj.AddComponent(new TweenAnimation { Id = AnimatedButton.DefaultId, Kind = TweenKind.PunchScale, Duration = 0.2f });
        obj.AddComponent(new AnimatedButton { type = type });
        return (button, anim);
    }
}
