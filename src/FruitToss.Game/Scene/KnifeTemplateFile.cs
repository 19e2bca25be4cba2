/*
 * Checks a knife file completely and returns a template whose build function works from the
 * checked values. Read does the validation once, at load time; the function it returns runs for
 * each knife built and never goes back to the data record. Two choices made while reading shape
 * the object: box or circle collider, and straight or boomerang controller.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Physics;
using FruitToss.Engine.Rendering;
using FruitToss.Game.Feedback;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.Scene;

/// <summary>
/// A knife template file (Prefabs/Knifes): straight or boomerang, picture, trigger collider (a box
/// "size" or a circle "radius"), speed, force, spin, throw sound and the boomerang's timings.
/// </summary>
internal static class KnifeTemplateFile
{
    public const int PictureSortingOrder = 20;

    public static Template Read(TemplateFields f, KnifeTemplateData d, string name)
    {
        var kind = f.String(d.Kind, "kind");
        // The comparison is exact, so "Straight" with a capital is refused too.
        if (kind != "straight" && kind != "boomerang")
        {
            throw f.Error("kind", $"expected \"straight\" or \"boomerang\", found \"{kind}\"");
        }
        var sprite = f.Sprite(d.Sprite, "sprite");
        float size = f.Float(d.Size, "size", 1f, min: 0.05f);
        var colliderData = f.Required(d.Collider, "collider");
        var collider = f.Nested("collider");
        // The presence of "size" alone picks the box. Without it the radius is read for a circle,
        // and a file that gives both is an error.
        bool isBox = colliderData.Size != null;
        var box = isBox ? collider.Pair(colliderData.Size, "size") : Vector2.Zero;
        float radius = isBox ? 0 : collider.Float(colliderData.Radius, "radius", min: 0.02f);
        if (isBox)
        {
            collider.Absent(("radius", colliderData.Radius));
        }
        // Pair is called without a minimum, so the sides are checked here: a box of 0.3 by 0 is
        // refused.
        if (isBox && (box.X <= 0 || box.Y <= 0))
        {
            throw f.Error("collider.size", "expected a width and a height above 0");
        }
        float speed = f.Float(d.Speed, "speed", min: 0.1f);
        float force = f.Float(d.Force, "force", min: 0);
        float rotateSpeed = f.Float(d.RotateSpeed, "rotateSpeed", 5f);
        var soundName = f.String(d.SoundName, "soundName", "game_throw_weapon_common");
        // Loaded only to prove that the sound exists; the knife itself keeps the short name
        // without the prefix.
        if (f.Resources.Load<AudioClip>(SoundManager.SoundPrefix + soundName) == null)
        {
            throw f.Error("soundName", $"expected a sound at assets/Resources/{SoundManager.SoundPrefix}{soundName}.wav, found none");
        }
        bool isBoomerang = kind == "boomerang";
        // The boomerang's timings; a straight knife has none, and naming them there is an error.
        if (!isBoomerang)
        {
            f.Absent(("yOffset", d.YOffset), ("slowTime", d.SlowTime), ("backTime", d.BackTime), ("backSpeed", d.BackSpeed));
        }
        // The zeros for a straight knife are only fillers, since the build function reads these
        // four values in its boomerang branch alone.
        var (yOffset, slowTime, backTime, backSpeed) = isBoomerang
            ? (f.Float(d.YOffset, "yOffset", 2f, min: 0), f.Float(d.SlowTime, "slowTime", 1f, min: 0.01f), f.Float(d.BackTime, "backTime", 2f, min: 0.01f),
                f.Float(d.BackSpeed, "backSpeed", 1.5f, min: 0.01f))
            : (0f, 0f, 0f, 0f);

        return new Template(name, (runtime, parent) =>
        {
            var obj = new GameObject(runtime, name, parent) { Tag = FruitController.KnifeTag, Layer = SceneValues.KnifeLayer };
            // Kinematic with zero gravity scale, so the body does not fall as a fruit's does.
            obj.AddComponent(new Rigidbody2D { BodyType = RigidbodyType.Kinematic, GravityScale = 0 });
            if (isBox)
            {
                obj.AddComponent(new BoxCollider2D { Size = box, IsTrigger = true });
            }
            else
            {
                obj.AddComponent(new CircleCollider2D { Radius = radius, IsTrigger = true });
            }
            var picture = new GameObject(runtime, "Picture", obj.Transform);
            picture.Transform.LocalScale = new Vector3(size, size, 1);
            picture.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = PictureSortingOrder });
            // The boomerang's timings are set before the component is added, the four values
            // common to both kinds afterwards. Code in Awake can therefore count on the timings
            // but not on speed, force, spin or sound.
            var knife = isBoomerang
                ? obj.AddComponent(new BoomeranController { yOffset = yOffset, slowTime = slowTime, backTime = backTime, backSpeed = backSpeed })
                : obj.AddComponent(new KnifeController());
            knife.speed = speed;
            knife.force = force;
            knife.rotateSpeed = rotateSpeed;
            knife.soundName = soundName;
            return obj;
        });
    }
}
