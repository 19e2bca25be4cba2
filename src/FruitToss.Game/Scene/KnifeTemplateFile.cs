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

    public static Template Read(TemplateJson json, string name)
    {
        var kind = json.String("kind");
        if (kind != "straight" && kind != "boomerang")
        {
            throw json.Error("kind", $"expected \"straight\" or \"boomerang\", found \"{kind}\"");
        }
        var sprite = json.Sprite("sprite");
        float size = json.Float("size", 1f, min: 0.05f);
        var collider = json.Object("collider", required: true)!;
        bool isBox = collider.Has("size");
        var box = isBox ? collider.Pair("size") : Vector2.Zero;
        float radius = isBox ? 0 : collider.Float("radius", min: 0.02f);
        collider.EnsureAllRead();
        if (isBox && (box.X <= 0 || box.Y <= 0))
        {
            throw json.Error("collider.size", "expected a width and a height above 0");
        }
        float speed = json.Float("speed", min: 0.1f);
        float force = json.Float("force", min: 0);
        float rotateSpeed = json.Float("rotateSpeed", 5f);
        var soundName = json.String("soundName", "game_throw_weapon_common");
        if (json.Resources.Load<AudioClip>(SoundManager.SoundPrefix + soundName) == null)
        {
            throw json.Error("soundName", $"expected a sound at assets/Resources/{SoundManager.SoundPrefix}{soundName}.wav, found none");
        }
        bool isBoomerang = kind == "boomerang";
        // The boomerang's timings; a straight knife has none, and naming them there is an error.
        var (yOffset, slowTime, backTime, backSpeed) = isBoomerang
            ? (json.Float("yOffset", 2f, min: 0), json.Float("slowTime", 1f, min: 0.01f), json.Float("backTime", 2f, min: 0.01f), json.Float("backSpeed", 1.5f, min: 0.01f))
            : (0f, 0f, 0f, 0f);
        json.EnsureAllRead();

        return new Template(name, (runtime, parent) =>
        {
            var obj = new GameObject(runtime, name, parent) { Tag = FruitController.KnifeTag, Layer = SceneValues.KnifeLayer };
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
