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
    public static Template Read(TemplateJson json, string name)
    {
        var kind = json.String("kind");
        var template = kind switch
        {
            "particles" => ReadParticles(json, name),
            "sprite" => ReadSprite(json, name),
            _ => throw json.Error("kind", $"expected \"particles\" or \"sprite\", found \"{kind}\""),
        };
        json.EnsureAllRead();
        return template;
    }

    private static Template ReadParticles(TemplateJson json, string name)
    {
        int count = json.Int("count", min: 1);
        var lifetime = json.Pair("lifetime", ordered: true);
        var speed = json.Pair("speed", ordered: true);
        var startSize = json.Pair("startSize", ordered: true);
        float endSizeFactor = json.Float("endSizeFactor", 0.3f, min: 0);
        float gravity = json.Float("gravity", 9.81f);
        float direction = json.Float("direction", 90f);
        float spread = json.Float("spread", 360f, min: 0, max: 360);
        var angularSpeed = json.Pair("angularSpeed", new Vector2(-360, 360), ordered: true);
        var color = json.Has("color") ? json.Gradient("color").Evaluate(0) : Color.White;
        var sprites = json.Sprites("sprites");
        bool fadeOut = json.Bool("fadeOut", true);
        int sortingOrder = json.Int("sortingOrder", 0);
        if (lifetime.X <= 0)
        {
            throw json.Error("lifetime", "expected lifetimes above 0 seconds");
        }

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

    private static Template ReadSprite(TemplateJson json, string name)
    {
        var sprite = json.Sprite("sprite");
        var offset = json.Pair("offset", Vector2.Zero);
        float size = json.Float("size", 1f, min: 0.01f);
        int sortingOrder = json.Int("sortingOrder", 0);
        float pulse = json.Float("pulse", 0f, min: 0);
        float pulsePeriod = json.Float("pulsePeriod", 0.8f, min: 0.05f);

        return new Template(name, (runtime, parent) =>
        {
            var obj = new GameObject(runtime, name, parent);
            var picture = new GameObject(runtime, "Picture", obj.Transform);
            picture.Transform.LocalPosition = new Vector3(offset, 0);
            picture.Transform.LocalScale = new Vector3(size, size, 1);
            picture.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = sortingOrder });
            if (pulse > 0)
            {
                picture.AddComponent(new TipPulse { amplitude = pulse, period = pulsePeriod });
            }
            return obj;
        });
    }
}
