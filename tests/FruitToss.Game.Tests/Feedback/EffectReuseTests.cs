using System.Globalization;
using System.Numerics;
using System.Text;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Particles;
using FruitToss.Engine.Rendering;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.Feedback;

namespace FruitToss.Game.Tests.Feedback;

public class EffectReuseTests
{
    public static TheoryData<string> Kinds => new()
    {
        "Fx_Tap", "Fx_PopNumber", "Fx_Combo", "Fx_DeadTips", "Fx_Critical", "Fx_Blade", "Fx_Splash", "Fx_FlyingGold",
    };

    /// <summary>
    /// Each effect is played twice; the second time it is the same object, back from the pool, and
    /// everything under its root (places, sizes, on/off, colours, fades, particles) goes frame for
    /// frame as the first time, for as long. (Left out: the root's own place, turn and size, which
    /// the effect manager draws anew for each use, and what else is random: a flying icon's path,
    /// the particles' lives.)
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_reused_effect_plays_frame_for_frame_like_its_first_use(string kind)
    {
        var scene = new FeedbackScene();

        var (first, firstFrames) = Play(scene, kind);
        var (second, secondFrames) = Play(scene, kind);

        Assert.Same(first, second);
        // Lifetimes run on the game clock, whose sum rounds a little differently from a later
        // start (a delayed destroy did the same): the same length to a frame.
        Assert.InRange(secondFrames.Count, firstFrames.Count - 1, firstFrames.Count + 1);
        for (int i = 0; i < Math.Min(firstFrames.Count, secondFrames.Count); i++)
        {
            Assert.True(firstFrames[i] == secondFrames[i], $"frame {i}:\n{firstFrames[i]}\nagainst\n{secondFrames[i]}");
        }
    }

    [Fact]
    public void A_top_edge_marker_given_back_early_is_not_given_back_again_from_under_its_next_object()
    {
        var scene = new FeedbackScene();
        var high = DataManager.overHeadY + 1f;
        var first = scene.Thing(0, high);
        var second = scene.Thing(1, high);

        scene.Effects.OverHeadTips(first, true);
        var marker = scene.Effects.OverHeadMarkers[ObjectUse.Of(first)].Object;
        scene.Host.StepSeconds(0.5f);
        first.Transform.Position = Vector3.Zero; // back below the edge: its marker goes at once
        scene.Host.Step();
        Assert.True(FeedbackScene.Ended(marker));
        scene.Host.Step(2); // like a destroyed object's place, it is free again after a physics step

        scene.Effects.OverHeadTips(second, true);
        Assert.Same(marker, scene.Effects.OverHeadMarkers[ObjectUse.Of(second)].Object);
        // The first use's second is up now; the marker stays with the second object for its own second.
        float shown = scene.SecondsUntil(() => FeedbackScene.Ended(marker), 2);
        Assert.Equal(1f, shown, 0.02f);
        Assert.Equal(new Vector3(1, EffectManager.OverHeadTipsY, 0), marker.Transform.Position);
    }

    private static (GameObject Effect, List<string> Frames) Play(FeedbackScene scene, string kind)
    {
        var effect = Start(scene, kind);
        var frames = new List<string>();
        while (!FeedbackScene.Ended(effect))
        {
            frames.Add(Describe(effect));
            scene.Host.Step();
            Assert.True(frames.Count < 600, "the effect should end");
        }
        scene.Host.Step();
        return (effect, frames);
    }

    private static GameObject Start(FeedbackScene scene, string kind)
    {
        var fx = scene.Effects;
        var at = new Vector2(0.5f, 1f);
        var screen = new Vector2(200, 300);
        switch (kind)
        {
            case "Fx_Tap":
                fx.CreateTap(screen);
                break;
            case "Fx_PopNumber":
                fx.CreatePopNumberTxt("12", screen, Color.Yellow);
                break;
            case "Fx_Combo":
                fx.Combo(7, at);
                break;
            case "Fx_DeadTips":
                fx.DeadTips(at.X);
                break;
            case "Fx_Critical":
                fx.Critical(at);
                break;
            case "Fx_Blade":
                fx.Blade(at);
                break;
            case "Fx_Splash":
                fx.Splash(at, scene.Host.Runtime.Resources.Load<Sprite>("Sprites/Splash/Apple_splash_0"), 0.7f, 1f);
                break;
            case "Fx_FlyingGold":
                fx.FlyGold(screen, new Vector2(470, 900), 1, 1f, Vector2.Zero, 0.6f, null);
                break;
        }
        var container = kind is "Fx_Tap" or "Fx_PopNumber" or "Fx_FlyingGold" ? scene.Screen : scene.World;
        return Assert.Single(FeedbackScene.Live(container, kind));
    }

    /// <summary>Everything under the root that shows, as text.</summary>
    private static string Describe(GameObject root)
    {
        var text = new StringBuilder();
        foreach (var child in root.Transform.Children)
        {
            Describe(child.GameObject, text);
        }
        if (root.GetComponent<FlyingObjectController>() is { } flying)
        {
            text.Append(CultureInfo.InvariantCulture, $"flying size={root.Transform.LocalScale} counter={flying.Counter} landed={flying.HasLanded}\n");
        }
        return text.ToString();
    }

    private static void Describe(GameObject obj, StringBuilder text)
    {
        var t = obj.Transform;
        text.Append(CultureInfo.InvariantCulture, $"{obj.Name} on={obj.ActiveSelf} at={t.LocalPosition} turn={t.LocalRotation} size={t.LocalScale}");
        if (obj.GetComponent<SpriteRenderer>() is { } sprite)
        {
            text.Append(CultureInfo.InvariantCulture, $" sprite={sprite.Sprite?.Path} {sprite.Color}");
        }
        if (obj.GetComponent<Graphic>() is { } graphic)
        {
            text.Append(CultureInfo.InvariantCulture, $" graphic={graphic.Color}");
        }
        if (obj.GetComponent<CanvasGroup>() is { } group)
        {
            text.Append(CultureInfo.InvariantCulture, $" alpha={group.Alpha}");
        }
        if (obj.GetComponent<ParticleBurst>() is { } burst)
        {
            text.Append(CultureInfo.InvariantCulture, $" playing={burst.IsPlaying} any={burst.AliveCount > 0}");
        }
        text.Append('\n');
        foreach (var child in obj.Transform.Children)
        {
            Describe(child.GameObject, text);
        }
    }
}
