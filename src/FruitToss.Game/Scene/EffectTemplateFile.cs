/*
 * Turns the parsed data of one effect file into a Template. Read picks a reader by kind; the
 * reader takes its fields through TemplateFields, with their limits and defaults, and then hands
 * Template a delegate that builds the objects. Field checks thus belong to reading, and the
 * delegate only uses values captured from it.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Particles;
using FruitToss.Engine.Rendering;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.Scene;

/// <summary>
/// Effect templates under Prefabs/Effects: "particles" (a burst that removes itself when done) and
/// "sprite" (a picture at an offset, optionally beating, such as the tutorial's tip).
/// </summary>
internal static class EffectTemplateFile
{
    public static Template Read(TemplateFields f, EffectTemplateData d, string name)
    {
        // The match is exact and case-sensitive, so "Particles" ends in the error.
        var kind = f.String(d.Kind, "kind");
        return kind switch
        {
            "particles" => ReadParticles(f, d, name),
            "sprite" => ReadSprite(f, d, name),
            _ => throw f.Error("kind", $"expected \"particles\" or \"sprite\", found \"{kind}\""),
        };
    }

    private static Template ReadParticles(TemplateFields f, EffectTemplateData d, string name)
    {
        int count = f.Int(d.Count, "count", min: 1);
        var lifetime = f.Pair(d.Lifetime, "lifetime", ordered: true);
        var speed = f.Pair(d.Speed, "speed", ordered: true);
        var startSize = f.Pair(d.StartSize, "startSize", ordered: true);
        float endSizeFactor = f.Float(d.EndSizeFactor, "endSizeFactor", 0.3f, min: 0);
        float gravity = f.Float(d.Gravity, "gravity", 9.81f);
        float direction = f.Float(d.Direction, "direction", 90f);
        float spread = f.Float(d.Spread, "spread", 360f, min: 0, max: 360);
        var angularSpeed = f.Pair(d.AngularSpeed, "angularSpeed", new Vector2(-360, 360), ordered: true);
        // Only the gradient's colour at 0 is used, as the burst takes a single start colour; later
        // stops have no effect.
        var color = d.Color != null ? f.Gradient(d.Color, "color").Evaluate(0) : Color.White;
        var sprites = f.Sprites(d.Sprites, "sprites");
        bool fadeOut = TemplateFields.Bool(d.FadeOut, true);
        int sortingOrder = f.Int(d.SortingOrder, "sortingOrder", 0);
        // Lists the fields that only the sprite kind reads. A field added to that kind belongs
        // here too, while the shared sortingOrder stays out of both lists.
        f.Absent(("sprite", d.Sprite), ("offset", d.Offset), ("size", d.Size), ("pulse", d.Pulse), ("pulsePeriod", d.PulsePeriod));
        // The pair is read as ordered, so X is the shorter lifetime and testing it covers Y: 0 to
        // 1 is refused, 0.1 to 1 passes.
        if (lifetime.X <= 0)
        {
            throw f.Error("lifetime", "expected lifetimes above 0 seconds");
        }

        // Each call makes a new object and burst; the captured settings are the same for every
        // one.
        return new Template(name, (runtime, parent) =>
        {
            var obj = new GameObject(runtime, name, parent);
            var burst = new ParticleBurst
            {
                Count = count,
                Lifetime = lifetime,
                Speed = speed,
                StartSize = startSize,
                EndSizeFactor = endSizeFactor,
                Gravity = gravity,
                Direction = direction,
                Spread = spread,
                AngularSpeed = angularSpeed,
                StartColor = color,
                FadeOut = fadeOut,
                SortingOrder = sortingOrder,
            };
            burst.Sprites.AddRange(sprites);
            obj.AddComponent(burst);
            return obj;
        });
    }

    private static Template ReadSprite(TemplateFields f, EffectTemplateData d, string name)
    {
        var sprite = f.Sprite(d.Sprite, "sprite");
        var offset = f.Pair(d.Offset, "offset", Vector2.Zero);
        float size = f.Float(d.Size, "size", 1f, min: 0.01f);
        int sortingOrder = f.Int(d.SortingOrder, "sortingOrder", 0);
        float pulse = f.Float(d.Pulse, "pulse", 0f, min: 0);
        // The minimum keeps the period above zero, where TipPulse would hold the picture still.
        float pulsePeriod = f.Float(d.PulsePeriod, "pulsePeriod", 0.8f, min: 0.05f);
        f.Absent(("count", d.Count), ("lifetime", d.Lifetime), ("speed", d.Speed), ("startSize", d.StartSize), ("endSizeFactor", d.EndSizeFactor),
            ("gravity", d.Gravity), ("direction", d.Direction), ("spread", d.Spread), ("angularSpeed", d.AngularSpeed), ("color", d.Color),
            ("sprites", d.Sprites), ("fadeOut", d.FadeOut));

        return new Template(name, (runtime, parent) =>
        {
            var obj = new GameObject(runtime, name, parent);
            // Offset, size and beat go on this child, which leaves the root's own position and
            // scale free for whoever places the effect.
            var picture = new GameObject(runtime, "Picture", obj.Transform);
            picture.Transform.LocalPosition = new Vector3(offset, 0);
            // Set before TipPulse is added, since its Awake takes the current scale as the base to
            // swing around: size 2 with pulse 0.1 beats between 1.8 and 2.2.
            picture.Transform.LocalScale = new Vector3(size, size, 1);
            picture.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = sortingOrder });
            // A pulse of 0, the default, adds no component, so the picture stays at its set size.
            if (pulse > 0)
            {
                picture.AddComponent(new TipPulse { amplitude = pulse, period = pulsePeriod });
            }
            return obj;
        });
    }
}
