/*
 * Checks the short-lived effects that EffectManager spawns: which template is used, where it
 * appears, how it looks and how long it lasts. Each test builds its own FeedbackScene, triggers an
 * effect and finds the spawned objects by template name, under World for effects in the playfield
 * or under Screen for those placed at screen points. State is mostly read before the host is
 * stepped, because stepping moves, fades and finally ends the objects. SecondsUntil then advances
 * the scene and gives the lifetime, compared with a tolerance of roughly one frame.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Particles;
using FruitToss.Engine.Rendering;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.Feedback;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.Tests.Feedback;

public class EffectManagerTests
{
    /// <summary>
    /// The marker's x is limited to 2.2 on either side: 3.1 becomes 2.2, -7 becomes -2.2, and 1.25
    /// stays as it is.
    /// </summary>
    [Theory]
    [InlineData(3.1f, 2.2f)]
    [InlineData(-7f, -2.2f)]
    [InlineData(1.25f, 1.25f)]
    public void The_lost_fruit_marker_stays_on_screen_for_4_seconds(float x, float markerX)
    {
        var scene = new FeedbackScene();

        scene.Effects.DeadTips(x);

        var marker = Assert.Single(FeedbackScene.Live(scene.World, "Fx_DeadTips"));
        Assert.Equal(new Vector3(markerX, -4, 0), marker.Transform.Position);
        float shown = scene.SecondsUntil(() => FeedbackScene.Ended(marker), 5);
        Assert.Equal(4f, shown, 0.02f);
    }

    [Fact]
    public void A_top_edge_marker_follows_its_object_and_goes_when_it_comes_back_down()
    {
        var scene = new FeedbackScene();
        var fruit = scene.Thing(0.5f, DataManager.overHeadY + 0.5f);

        scene.Effects.OverHeadTips(fruit, true);
        var marker = Assert.Single(scene.Effects.OverHeadMarkers).Value.Object;
        Assert.Equal("Fx_OverHeadTips", marker.Name);
        // Only x comes from the object; the marker keeps y 4.5 however high the object flies.
        Assert.Equal(new Vector3(0.5f, 4.5f, 0), marker.Transform.Position);

        fruit.Transform.Position = new Vector3(3.4f, DataManager.overHeadY + 0.2f, 0);
        // The marker is moved during a frame, so the new position shows only after a step; x 3.4
        // is limited to 2.2.
        scene.Host.Step();
        Assert.Equal(new Vector3(2.2f, 4.5f, 0), marker.Transform.Position);

        // Well short of the marker's one-second lifetime, so its end below can only come from the
        // fruit dropping under overHeadY.
        scene.Host.StepSeconds(0.4f);
        Assert.False(FeedbackScene.Ended(marker));
        fruit.Transform.Position = new Vector3(1f, DataManager.overHeadY - 0.1f, 0);
        scene.Host.Step();
        Assert.True(FeedbackScene.Ended(marker));
        // The dictionary entry may outlive the marker by a frame or two, so it is checked only
        // after further steps.
        scene.Host.Step(2);
        Assert.Empty(scene.Effects.OverHeadMarkers);
    }

    [Fact]
    public void A_top_edge_marker_lasts_at_most_one_second_and_its_entry_is_then_dropped()
    {
        var scene = new FeedbackScene();
        var fruit = scene.Thing(-1f, DataManager.overHeadY + 2f);

        scene.Effects.OverHeadTips(fruit, true);
        // Entries are keyed by ObjectUse.Of(fruit), not by the object itself, so lookups must
        // build the same key.
        var marker = scene.Effects.OverHeadMarkers[ObjectUse.Of(fruit)].Object;

        // The fruit stays above the line throughout, which leaves the time limit as the only thing
        // that can end the marker.
        float shown = scene.SecondsUntil(() => FeedbackScene.Ended(marker), 2);
        Assert.Equal(1f, shown, 0.02f);
        scene.Host.Step(2);
        Assert.Empty(scene.Effects.OverHeadMarkers);
        Assert.Empty(FeedbackScene.Live(scene.World, "Fx_OverHeadTips"));
    }

    [Fact]
    public void The_hazard_gets_the_warning_marker_and_marking_again_replaces_the_entry()
    {
        var scene = new FeedbackScene();
        var hazard = scene.Thing(0, DataManager.overHeadY + 1f);

        scene.Effects.OverHeadTips(hazard, false);
        var first = scene.Effects.OverHeadMarkers[ObjectUse.Of(hazard)].Object;
        // Marks the same object while its first marker is still live: the count must stay at one,
        // and the entry must point to a new marker.
        scene.Effects.OverHeadTips(hazard, false);

        Assert.Equal("Fx_OverHeadWarningTips", first.Name);
        Assert.Single(scene.Effects.OverHeadMarkers);
        Assert.NotSame(first, scene.Effects.OverHeadMarkers[ObjectUse.Of(hazard)].Object);
    }

    /// <summary>
    /// -1 stands for a hidden position. 7 fills only the leftmost, 305 keeps its middle zero, and
    /// 1234 shows just its first three digits.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { 1, 2, -1 })]
    [InlineData(7, new[] { 7, -1, -1 })]
    [InlineData(305, new[] { 3, 0, 5 })]
    [InlineData(1234, new[] { 1, 2, 3 })]
    public void A_combo_shows_its_digits_from_the_left_and_hides_the_positions_left_over(int value, int[] shown)
    {
        var scene = new FeedbackScene();

        scene.Effects.Combo(value, new Vector2(0.5f, 1f));

        var mark = Assert.Single(FeedbackScene.Live(scene.World, "Fx_Combo"));
        Assert.Equal(new Vector3(0.5f, 1f, 0), mark.Transform.Position);
        var combo = mark.GetComponent<ComboController>()!;
        Assert.Equal(3, combo.numberSRs.Length);
        var xs = combo.numberSRs.Select(r => r.Transform.Position.X).ToList();
        // The renderers must be stored from left to right, otherwise digit order in the array
        // would say nothing about the order on screen.
        Assert.Equal(xs.Order(), xs);
        var seen = combo.numberSRs.Select(r => r.GameObject.ActiveSelf ? DigitOf(r.Sprite) : -1);
        Assert.Equal(shown, seen);
        Assert.Equal(2f, scene.SecondsUntil(() => FeedbackScene.Ended(mark), 3), 0.02f);
    }

    [Theory]
    [InlineData("25", "+25")]
    [InlineData("25x2", "+25x2")]
    public void A_pop_up_shows_plus_its_value_in_its_colour_then_rises_fades_and_goes(string value, string text)
    {
        var scene = new FeedbackScene();
        var yellow = Color.Yellow;

        scene.Effects.CreatePopNumberTxt(value, new Vector2(200, 300), yellow);

        var pop = Assert.Single(FeedbackScene.Live(scene.Screen, "Fx_PopNumber"));
        Assert.Equal(new Vector3(200, 300, 0), pop.Transform.Position);
        var label = pop.GetComponent<PopNumberController>()!.valueTxt!;
        Assert.Equal(text, label.Value);
        Assert.Equal(yellow, label.Color);
        // Taken before stepping, since the label starts to rise once time runs.
        float startY = label.Transform.Position.Y;
        scene.Host.StepSeconds(1.1f);
        Assert.True(label.Transform.Position.Y > startY + 20);
        Assert.True(label.EffectiveAlpha < 1f);
        // 1.1 seconds have already passed, so about 0.9 remain; adding them back gives the full 2
        // seconds.
        Assert.Equal(2f, scene.SecondsUntil(() => FeedbackScene.Ended(pop), 1.5f) + 1.1f, 0.03f);
    }

    [Fact]
    public void A_splash_takes_its_picture_size_and_turn_and_removes_itself_when_its_animation_ends()
    {
        var scene = new FeedbackScene();
        var sprite = scene.Host.Runtime.Resources.Load<Sprite>("Sprites/Splash/Apple_splash_0")!;

        scene.Effects.Splash(new Vector2(1, 2), sprite, 0.7f, 1.0f);
        // A null picture is allowed: the splash is still spawned, with an empty renderer.
        scene.Effects.Splash(new Vector2(-1, 0), null, 0.7f, 1.0f);

        var splashes = FeedbackScene.Live(scene.World, "Fx_Splash");
        Assert.Equal(2, splashes.Count);
        var first = splashes[0].GetComponent<SplashController>()!;
        Assert.Same(sprite, first.splashSp!.Sprite);
        Assert.Null(splashes[1].GetComponent<SplashController>()!.splashSp!.Sprite);
        Assert.InRange(first.Transform.LocalScale.X, 0.7f, 1.0f);
        // The turn is a whole number of degrees, so rounding leaves it unchanged.
        Assert.Equal(MathF.Round(first.Transform.LocalRotation), first.Transform.LocalRotation);
        float lasted = scene.SecondsUntil(() => splashes.All(FeedbackScene.Ended), 3);
        Assert.InRange(lasted, 1.2f, 2f);
    }

    [Fact]
    public void Blades_slant_by_whole_degrees_within_40_and_grow_up_to_half_again_critical_marks_stay_upright()
    {
        var scene = new FeedbackScene();

        // Angle and size vary from blade to blade, so a large sample is needed to test their
        // ranges and spread.
        for (int i = 0; i < 60; i++)
        {
            scene.Effects.Blade(Vector2.Zero);
        }
        scene.Effects.Critical(new Vector2(1, 1));

        var blades = FeedbackScene.Live(scene.World, "Fx_Blade");
        Assert.Equal(60, blades.Count);
        Assert.All(blades, b =>
        {
            float angle = b.Transform.LocalRotation;
            // The range is lopsided, -40 to 39, which makes 80 possible whole angles.
            Assert.InRange(angle, -40, 39);
            Assert.Equal(MathF.Round(angle), angle);
            Assert.InRange(b.Transform.LocalScale.X, 1f, 1.5f);
            Assert.Equal(b.Transform.LocalScale.X, b.Transform.LocalScale.Y);
        });
        // Sixty even draws from 80 angles give about 42 different ones on average, so more than 20
        // leaves a wide margin against chance failures.
        Assert.True(blades.Select(b => b.Transform.LocalRotation).Distinct().Count() > 20);
        var mark = Assert.Single(FeedbackScene.Live(scene.World, "Fx_Critical"));
        Assert.Equal(0, mark.Transform.LocalRotation);
        Assert.Equal(2f, scene.SecondsUntil(() => FeedbackScene.Ended(mark) && blades.All(FeedbackScene.Ended), 3), 0.02f);
    }

    [Fact]
    public void Particle_bursts_take_the_fruits_pieces_or_colours_and_remove_themselves()
    {
        var scene = new FeedbackScene();
        var resources = scene.Host.Runtime.Resources;
        var pieces = resources.Load<Template>("Prefabs/Effects/Fx_Fruit_Pieces")!;
        var hit = resources.Load<Template>("Prefabs/Effects/Fx_Fruit_Hit")!;
        var sprites = Enumerable.Range(0, 3).Select(i => resources.Load<Sprite>($"Sprites/Pieces/Apple_piece_{i}")!).ToArray();
        var juice = new Gradient((0, new Color(1, 0, 0)), (1, new Color(1, 0.5f, 0)));

        // The two overloads differ in what they override: this one passes pictures and a particle
        // size, the next a colour gradient.
        scene.Effects.CreateParticle(pieces, new Vector2(1, 1), sprites, 0.42f);
        scene.Effects.CreateParticle(hit, new Vector2(-1, 1), juice);
        scene.Host.Step();

        // Children without a ParticleBurst give null, which OfType drops; the remaining bursts
        // keep the order in which they were created.
        var bursts = scene.World.Children.Select(c => c.GameObject.GetComponent<ParticleBurst>()).OfType<ParticleBurst>().ToList();
        Assert.Equal(2, bursts.Count);
        var pieceBurst = bursts[0];
        // The fruit's pictures have to sit at the end of the list, whatever the template brings
        // along in front of them.
        Assert.Equal(sprites, pieceBurst.Sprites.TakeLast(3));
        Assert.All(pieceBurst.Alive.ToArray(), p => Assert.Equal(0.42f, p.Size));
        // Particles may use only those last three pictures: in a list of five, that means indexes
        // 2 to 4.
        Assert.All(pieceBurst.Alive.ToArray(), p => Assert.InRange(p.SpriteIndex, pieceBurst.Sprites.Count - 3, pieceBurst.Sprites.Count - 1));
        var hitBurst = bursts[1];
        Assert.Same(juice, hitBurst.StartGradient);
        // Any mix of the gradient's two colours has red 1, blue 0 and green between 0 and 0.5, so
        // other values would mean a different colour source.
        Assert.All(hitBurst.Alive.ToArray(), p => Assert.True(p.Color.R == 1 && p.Color.B == 0 && p.Color.G <= 0.5f));
        scene.SecondsUntil(() => bursts.All(b => FeedbackScene.Ended(b.GameObject)), 3);
    }

    [Fact]
    public void A_tap_mark_sits_at_the_screen_point_for_1_2_seconds()
    {
        var scene = new FeedbackScene();

        scene.Effects.CreateTap(new Vector2(120, 80));

        var tap = Assert.Single(FeedbackScene.Live(scene.Screen, "Fx_Tap"));
        Assert.Equal(new Vector3(120, 80, 0), tap.Transform.Position);
        // No graphic of the mark may be a raycast target, or it would catch pointer hits meant for
        // the controls beneath it.
        Assert.All(tap.GetComponentsInChildren<Graphic>(), g => Assert.False(g.RaycastTarget));
        Assert.Equal(1.2f, scene.SecondsUntil(() => FeedbackScene.Ended(tap), 2), 0.02f);
    }

    [Fact]
    public void The_scene_gives_the_effect_manager_every_template_and_the_gameplay_finds_it()
    {
        var scene = new FeedbackScene();
        var fx = scene.Effects;

        Assert.All(new[]
        {
            fx.splash, fx.critical, fx.blade, fx.combo, fx.deadTips, fx.overHeadTips, fx.overHeadWarningTips,
            fx.tap, fx.flyingGold, fx.flyingDiamond, fx.popNumber,
        }, Assert.NotNull);
        // Gameplay code reaches effects through GameManager, so it must hold this very instance
        // and share both parent transforms with it; equal copies would not do.
        Assert.Same(fx, GameManager.Instance?.Effects);
        Assert.Same(GameManager.Instance!.effectTsf, fx.effectTsf);
        Assert.Same(GameManager.Instance.uiEffectTsf, fx.uiEffectTsf);
    }

    /// <summary>
    /// Reads the digit from the last character of the sprite's path, so a path ending in 7 gives 7.
    /// A visible renderer without a sprite gives -2, which no case expects and which stays distinct
    /// from -1 for hidden.
    /// </summary>
    private static int DigitOf(Sprite? sprite) => sprite == null ? -2 : sprite.Path[^1] - '0';
}
