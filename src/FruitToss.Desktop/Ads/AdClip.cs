using System.Numerics;
using FruitToss.Desktop.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace FruitToss.Desktop.Ads;

/// <summary>
/// The house clip, drawn from the game's own art as a function of its time: fruits thrown up from
/// the bottom corners, a knife that flies up and cuts each one at the top of its arc into halves and
/// a splash, under the game's title. Everything it needs is looked up once; drawing allocates nothing.
/// </summary>
public sealed class AdClip
{
    public const float ThrowEvery = 0.55f;
    public const float ThrowLife = 2.4f;
    public const float RiseTime = 1f;
    public const float KnifeLead = 0.3f;
    private const float Gravity = 2400f;

    private static readonly string[] FruitNames = ["Apple", "Orange", "Watermelon", "Banana", "Kiwi", "Peach", "Lemon", "Strawberry", "Pineapple", "Mango", "Plum", "Pear"];

    private readonly List<FruitArt> _fruits = new();
    private readonly List<TextureRegion> _knives = new();
    private TextureRegion? _background;
    private bool _loaded;

    private readonly record struct FruitArt(TextureRegion Whole, TextureRegion? Left, TextureRegion? Right, TextureRegion? Splash);

    public void Draw(QuadBatch batch, OverlayKit kit, AdOverlayLayout layout, float time)
    {
        Load(kit);
        if (_background != null)
        {
            OverlayPainter.Cover(batch, _background, layout.Width, layout.Height, XnaColor.White);
        }
        OverlayPainter.Fill(batch, 0, 0, layout.Width, layout.Height, new XnaColor(0, 0, 0) * 0.3f);
        if (_fruits.Count > 0)
        {
            int last = (int)MathF.Floor(time / ThrowEvery);
            int first = Math.Max(0, (int)MathF.Ceiling((time - ThrowLife) / ThrowEvery));
            for (int j = first; j <= last; j++)
            {
                DrawThrow(batch, layout, j, time - j * ThrowEvery);
            }
        }
    }

    /// <summary>Throw <paramref name="j"/>, <paramref name="age"/> seconds after it left the corner.</summary>
    private void DrawThrow(QuadBatch batch, AdOverlayLayout layout, int j, float age)
    {
        var art = _fruits[Hash(j, 1) % _fruits.Count];
        bool fromLeft = j % 2 == 0;
        float side = fromLeft ? 1 : -1;
        var start = new Vector2(fromLeft ? 120 : 960, 2020);
        var apex = new Vector2(540 - side * (60 + Hash(j, 2) % 260), 760 + Hash(j, 3) % 420);
        float vx = (apex.X - start.X) / RiseTime;
        float lift = (start.Y - apex.Y) / (RiseTime * RiseTime);
        float spin = (Hash(j, 4) % 2 == 0 ? 1 : -1) * (2f + Hash(j, 5) % 3);
        float size = 230 * layout.Unit;

        if (age < RiseTime)
        {
            float t = age - RiseTime;
            var at = new Vector2(start.X + vx * age, apex.Y + lift * t * t);
            OverlayPainter.Picture(batch, art.Whole, layout.At(at.X, at.Y), size, spin * age, XnaColor.White);
        }
        else
        {
            float t = age - RiseTime;
            float fall = apex.Y + Gravity * t * t / 2;
            float spread = 260 * t;
            if (art.Splash != null && t < 0.6f)
            {
                float fade = 1 - t / 0.6f;
                OverlayPainter.Picture(batch, art.Splash, layout.At(apex.X, apex.Y), size * (1.2f + t), j, XnaColor.White * fade);
            }
            OverlayPainter.Picture(batch, art.Left ?? art.Whole, layout.At(apex.X - spread + vx * t * 0.3f, fall), size, spin * age - t, XnaColor.White);
            OverlayPainter.Picture(batch, art.Right ?? art.Whole, layout.At(apex.X + spread + vx * t * 0.3f, fall), size, spin * age + t, XnaColor.White);
        }

        // The knife leaves the bottom edge below the apex and meets the fruit there, then flies on out of the top.
        float knifeAge = age - (RiseTime - KnifeLead);
        if (_knives.Count > 0 && knifeAge >= 0 && knifeAge < KnifeLead * 3)
        {
            float y = 2000 - (2000 - apex.Y) * knifeAge / KnifeLead;
            var knife = _knives[Hash(j, 6) % _knives.Count];
            OverlayPainter.Picture(batch, knife, layout.At(apex.X, y), 300 * layout.Unit, 0, XnaColor.White);
        }
    }

    private void Load(OverlayKit kit)
    {
        if (_loaded)
        {
            return;
        }
        _loaded = true;
        _background = kit.Texture("Sprites/Background/bg_0");
        foreach (var name in FruitNames)
        {
            if (kit.Texture($"Sprites/Fruits/{name}_0") is { } whole)
            {
                _fruits.Add(new FruitArt(whole, kit.Texture($"Sprites/Fruits/{name}_half_L"), kit.Texture($"Sprites/Fruits/{name}_half_R"),
                    kit.Texture($"Sprites/Splash/{name}_splash_0")));
            }
        }
        for (int id = 1; id <= 14; id++)
        {
            if (kit.Texture($"Sprites/Knifes/Knife_{id}") is { } knife)
            {
                _knives.Add(knife);
            }
        }
    }

    /// <summary>A fixed pseudo-random number per throw and purpose, so the clip looks the same on every showing.</summary>
    private static int Hash(int j, int salt)
    {
        uint h = (uint)(j * 73856093) ^ (uint)(salt * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (int)(h & 0x7fffffff);
    }
}
