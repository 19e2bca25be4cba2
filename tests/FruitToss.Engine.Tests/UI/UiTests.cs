/*
 * Exercises the UI layer through a simulated host: camera mapping, canvas scaling, button input,
 * rich text, tweens started by id and the panel animator. Tests that depend on pixels fix the view
 * size in the TestHost constructor. Objects are then built in code, time or taps are fed through
 * the host, and the resulting components are read back.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Rendering;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;
using FruitToss.Testing;

namespace FruitToss.Engine.Tests.UI;

public class UiTests
{
    [Fact]
    public void The_camera_maps_screen_pixels_to_world_units_both_ways()
    {
        var host = new TestHost(width: 540, height: 960);
        var camera = new GameObject("camera").AddComponent<Camera>();
        Assert.Same(camera, Camera.Main);
        Assert.Equal(new Vector3(0, 0, 0), camera.ScreenToWorldPoint(new Vector2(270, 480)));
        var topRight = camera.ScreenToWorldPoint(new Vector2(540, 960));
        // The view is 10 world units high, so 960 pixels give 96 pixels per unit. Half the width
        // is 270 / 96 = 2.8125 and half the height is 5.
        Assert.Equal(2.8125f, topRight.X, 4);
        Assert.Equal(5f, topRight.Y, 4);
        Assert.Equal(new Vector2(540, 960), camera.WorldToScreenPoint(topRight));
        Assert.Equal(-5f, camera.ScreenToWorldPoint(Vector2.Zero).Y, 4);
    }

    [Theory]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(1080, 2520, 1080, 2520)] // 9:21: taller canvas, same width
    [InlineData(900, 900, 1920, 1920)] // 1:1: wider canvas, same height
    public void The_canvas_scales_uniformly_and_is_never_smaller_than_the_reference(int w, int h, float cw, float ch)
    {
        // The expected sizes follow from a 1080 x 1920 reference and the smaller of the two
        // ratios. For 900 x 900 that is min(0.833, 0.469), and 900 / 0.46875 = 1920 on both sides.
        var host = new TestHost(width: w, height: h);
        var canvas = Canvas.Create(host.Runtime, "canvas");
        host.Step();
        Assert.Equal(cw, canvas.Size.X, 1);
        Assert.Equal(ch, canvas.Size.Y, 1);
        var corner = new GameObject("corner", canvas.Transform, isUi: true).RectTransform!;
        corner.AnchorMin = corner.AnchorMax = new Vector2(1, 1);
        // With the pivot in the same corner as the anchor, the rect's size does not shift its
        // position, so the position must equal the view size in pixels.
        corner.Pivot = new Vector2(1, 1);
        corner.SizeDelta = new Vector2(100, 100);
        Assert.Equal(new Vector3(w, h, 0), corner.Position); // a top-right anchor lands on the view's corner
    }

    [Fact]
    public void A_button_clicks_on_down_and_up_over_it_and_not_when_not_interactable()
    {
        // The view has the size of the reference canvas, so canvas units equal pixels and the
        // centred 200 x 100 button covers x 440 to 640 and y 910 to 1010.
        var host = new TestHost(width: 1080, height: 1920);
        var canvas = Canvas.Create(host.Runtime, "canvas");
        var obj = new GameObject("button", canvas.Transform, isUi: true);
        obj.RectTransform!.SizeDelta = new Vector2(200, 100);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        int clicks = 0, presses = 0;
        button.OnClick += () => clicks++;
        button.OnPress += () => presses++;
        host.Step();

        host.Tap(540, 960);
        Assert.Equal((1, 1), (clicks, presses));
        host.Tap(540, 1200); // outside
        // The press begins on the button and counts as a press; only the click needs the release
        // to be over it too.
        host.Press(540, 960);
        host.Release(900, 1500); // released elsewhere: no click
        Assert.Equal((1, 2), (clicks, presses));
        // Still true after a release outside the button, because it tells where the press began.
        Assert.True(host.Runtime.Events.PressIsOverUI);

        button.Interactable = false;
        host.Tap(540, 960);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Rich_text_colour_tags_become_runs_and_strip_cleanly()
    {
        // Text outside a tag becomes a run with a null colour, which differs from a run that is
        // explicitly coloured. FFD700 is 255, 215, 0, hence the 215 / 255 below.
        var runs = RichTextParser.Parse("Level <color=#FFD700>12</color> done");
        Assert.Equal(new[] { "Level ", "12", " done" }, runs.Select(r => r.Text));
        Assert.Equal(new Color(1, 215 / 255f, 0), runs[1].Color);
        Assert.Null(runs[0].Color);
        // Only colour tags are removed; another tag such as <b> stays as plain text.
        Assert.Equal("a <b> c", RichTextParser.Strip("a <b> <color=red>c</color>"));
        Assert.Equal("Win!! Fail!!", RichTextParser.Strip("<color=lime>Win!!</color> <color=red>Fail!!</color>"));
        // Letters inside the tag keep their case, so only "go" and "x" change.
        Assert.Equal("GO <color=#ff0000>X</color>", RichTextParser.UpperOutsideTags("go <color=#ff0000>x</color>"));
    }

    [Fact]
    public void A_tween_restarted_by_id_starts_over_and_ends_at_rest()
    {
        var host = new TestHost();
        var obj = new GameObject("icon");
        var punch = obj.AddComponent<TweenAnimation>();
        punch.Id = "Button";
        punch.Kind = TweenKind.PunchScale;
        punch.Duration = 0.3f;
        // A second animation on the same object under another id shows that RestartById starts
        // only the one it names.
        var other = obj.AddComponent<TweenAnimation>();
        other.Id = "Enable";
        other.Kind = TweenKind.Grow;

        TweenAnimation.RestartById(obj, "Button");
        host.Step(5);
        Assert.NotEqual(Vector3.One, obj.Transform.LocalScale);
        Assert.False(other.IsPlaying);
        // Restarted in mid-punch, while the scale is off its rest value. It must still end at
        // exactly one, so the displaced scale must not be taken as the new rest.
        TweenAnimation.RestartById(obj, "Button");
        host.StepSeconds(0.35f);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }

    [Fact]
    public void The_panel_animator_shows_and_hides_by_its_bool()
    {
        var host = new TestHost();
        var canvas = Canvas.Create(host.Runtime, "canvas");
        var panel = new GameObject("panel", canvas.Transform, isUi: true);
        var animator = panel.AddComponent<PanelAnimator>();
        // The test adds no CanvasGroup itself; the animator provides it and starts hidden, with
        // alpha 0.
        var group = panel.GetComponent<CanvasGroup>()!;
        Assert.Equal(0, group.Alpha);
        animator.SetBool(PanelAnimator.IsEnter, true);
        host.StepSeconds(0.5f);
        Assert.Equal(1, group.Alpha);
        // Raycast blocking follows the panel's state, so a hidden panel does not catch taps meant
        // for what lies behind it.
        Assert.True(group.BlocksRaycasts);
        animator.SetBool(PanelAnimator.IsEnter, false);
        host.StepSeconds(0.5f);
        Assert.Equal(0, group.Alpha);
        Assert.False(group.BlocksRaycasts);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    public void A_panel_turned_back_fades_and_slides_like_a_new_pair_of_tweens(float shownFor)
    {
        var host = new TestHost();
        var canvas = Canvas.Create(host.Runtime, "canvas");
        var panel = new GameObject("panel", canvas.Transform, isUi: true);
        var animator = panel.AddComponent<PanelAnimator>();
        var group = panel.GetComponent<CanvasGroup>()!;
        var rect = (RectTransform)panel.Transform;
        animator.SetBool(PanelAnimator.IsEnter, true);
        // After 0.1 s the show is still under way; after 0.5 s it has finished. Both must hide
        // from wherever the panel stands.
        host.StepSeconds(shownFor);

        animator.SetBool(PanelAnimator.IsEnter, false);
        // The reference: the two tweens a new hide starts from where the panel is now.
        var twin = new GameObject("twin", canvas.Transform, isUi: true);
        var twinGroup = twin.AddComponent<CanvasGroup>();
        var twinRect = (RectTransform)twin.Transform;
        // Copies the state before any further step, so both objects start the same frame from
        // equal values.
        twinGroup.Alpha = group.Alpha;
        twinRect.AnchoredPosition = rect.AnchoredPosition;
        Tweens.Fade(twinGroup, group.Alpha, 0, animator.Duration).SetUnscaled();
        Tweens.MoveAnchored(twinRect, rect.AnchoredPosition, animator.HiddenOffset, animator.Duration).SetEase(Ease.InQuad).SetUnscaled();

        // Two tweens for the panel and two for the twin: the interrupted show must leave none of
        // its own running.
        Assert.Equal(4, host.Runtime.Tweens.Count);
        for (int frame = 0; frame < 30; frame++)
        {
            host.Step();
            // Compared exactly and on each frame, so a different easing, start value or clock
            // shows up even when both reach the same end.
            Assert.Equal(twinGroup.Alpha, group.Alpha);
            Assert.Equal(twinRect.AnchoredPosition, rect.AnchoredPosition);
        }
        Assert.Equal(0, host.Runtime.Tweens.Count);
        Assert.Equal(animator.HiddenOffset, rect.AnchoredPosition);
    }
}
