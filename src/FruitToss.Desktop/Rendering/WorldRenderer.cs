/*
 * Draws the scene in two phases on each call to Draw. Collect walks down from the scene's roots
 * and turns visible sprites and playing bursts into items; these are then sorted and drawn in that
 * order, so later ones cover earlier ones. A sprite's item carries its world matrix, because the
 * transform chain has moved on by the time it is drawn. A burst's item carries none, as its
 * particles are already placed in world space. The item list and the chain are reused from call to
 * call.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Particles;
using FruitToss.Engine.Rendering;
using FruitToss.Engine.UI;
using Microsoft.Xna.Framework.Graphics;

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// The world pass: every active sprite and every playing particle burst, through the main camera,
/// sorted by sorting layer, then sorting order, then place in the hierarchy.
/// </summary>
public sealed class WorldRenderer
{
    private readonly TextureCache _textures;
    private readonly Sprite? _discSprite;
    private readonly TextureRegion _particleDisc;
    private readonly List<Item> _items = new();
    private readonly TransformChain _chain = new();
    /// <summary>
    /// List.Sort is not stable, so the index, unique within a pass, settles ties. Items with layer,
    /// order and index (0,5,0), (0,2,1), (0,2,2) come out as second, third, first.
    /// </summary>
    private readonly Comparison<Item> _order = static (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer)
        : a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : a.Index.CompareTo(b.Index);

    /// <param name="discSprite">The particle disc as a sprite (on the world page, so particles batch with the sprites); <paramref name="particleDisc"/> when there is none.</param>
    public WorldRenderer(TextureCache textures, Sprite? discSprite, TextureRegion particleDisc)
    {
        _textures = textures;
        _discSprite = discSprite;
        _particleDisc = particleDisc;
    }

    /// <summary>How many sprites and bursts the last pass drew.</summary>
    public int LastItemCount { get; private set; }

    public void Draw(QuadBatch batch, Runtime runtime, Camera camera)
    {
        _items.Clear();
        int index = 0;
        foreach (var root in runtime.Scene.Roots)
        {
            _chain.Start(null);
            Collect(root, ref index);
        }
        _items.Sort(_order);
        // Counts what was collected, including a sprite whose texture turns out to be null.
        LastItemCount = _items.Count;
        var worldToView = Affine.WorldToView(camera, batch.View.Width, batch.View.Height);
        foreach (var item in _items)
        {
            if (item.Sprite != null)
            {
                DrawSprite(batch, item.Sprite, item.LocalToWorld, worldToView);
            }
            else if (item.Burst != null)
            {
                DrawBurst(batch, item.Burst, worldToView);
            }
        }
    }

    private void Collect(GameObject obj, ref int index)
    {
        // A canvas is left out with its whole subtree. This return comes before the push, so it
        // needs no Pop.
        if (!obj.ActiveSelf || obj.IsDestroyed || obj.GetComponent<Canvas>() != null)
        {
            return;
        }
        var sprite = obj.GetComponent<SpriteRenderer>();
        var burst = obj.GetComponent<ParticleBurst>();
        _chain.Push(obj.Transform);
        // A disabled or fully transparent sprite loses only its own item; the object's children
        // are still walked.
        if (sprite is { Enabled: true, Sprite: not null } && sprite.Color.A > 0)
        {
            _items.Add(new Item(sprite.SortingLayer, sprite.SortingOrder, index++, sprite, null, _chain.LocalToWorld()));
        }
        // On one object the sprite takes the lower index, so at equal layer and order the burst is
        // drawn over it.
        if (burst is { Enabled: true, IsPlaying: true, AliveCount: > 0 })
        {
            _items.Add(new Item(burst.SortingLayer, burst.SortingOrder, index++, null, burst, default));
        }
        foreach (var child in obj.Transform.Children)
        {
            Collect(child.GameObject, ref index);
        }
        _chain.Pop();
    }

    private void DrawSprite(QuadBatch batch, SpriteRenderer renderer, Matrix3x2 localToWorld, Matrix3x2 worldToView)
    {
        var sprite = renderer.Sprite!;
        var texture = _textures.Get(sprite);
        if (texture == null)
        {
            return;
        }
        // Sprite pixels around the pivot, y up; a flip mirrors about the pivot.
        float left = -sprite.Pivot.X * sprite.Width, right = left + sprite.Width;
        float bottom = -sprite.Pivot.Y * sprite.Height, top = bottom + sprite.Height;
        // Negating both edges makes them trade sides: left -25 and right 75 become 25 and -75. The
        // texture coordinates stay as they are, so the picture comes out mirrored.
        if (renderer.FlipX)
        {
            (left, right) = (-left, -right);
        }
        if (renderer.FlipY)
        {
            (bottom, top) = (-bottom, -top);
        }
        // The floor of 1e-4 avoids a division by zero. At 50 pixels per unit, a sprite 100 pixels
        // wide becomes 2 units wide.
        var pixelsToLocal = Matrix3x2.CreateScale(1f / MathF.Max(1e-4f, sprite.PixelsPerUnit));
        batch.Transform = pixelsToLocal * localToWorld * worldToView;
        // The bottom edge gets v = 1 and the top v = 0, because texture coordinates run down from
        // the top-left while sprite pixels run up.
        batch.Rect(texture, left, bottom, right, top, 0, 1, 1, 0, ColorConvert.Premultiplied(renderer.Color, 1f));
    }

    private void DrawBurst(QuadBatch batch, ParticleBurst burst, Matrix3x2 worldToView)
    {
        batch.Transform = worldToView;
        var disc = (_discSprite != null ? _textures.Get(_discSprite) : null) ?? _particleDisc;
        foreach (ref readonly var p in burst.Alive)
        {
            var (size, alpha) = burst.Appearance(p);
            if (alpha <= 0 || size <= 0)
            {
                continue;
            }
            TextureRegion? texture = disc;
            float w = size, h = size;
            // An index outside the list keeps the disc. A valid index whose picture will not load
            // gives null instead, and that particle is skipped below.
            if (p.SpriteIndex >= 0 && p.SpriteIndex < burst.Sprites.Count)
            {
                var sprite = burst.Sprites[p.SpriteIndex];
                texture = _textures.Get(sprite);
                // The start size is the larger side; the picture keeps its proportions.
                float longest = Math.Max(1, Math.Max(sprite.Width, sprite.Height));
                // With size 2 and a 64 by 32 sprite, longest is 64, so w is 2 and h is 1.
                w = size * sprite.Width / longest;
                h = size * sprite.Height / longest;
            }
            if (texture == null)
            {
                continue;
            }
            // Both half axes turned as Transform.Rotate turns them, with one sine and cosine.
            Vector2 rx = new(w / 2f, 0), ry = new(0, h / 2f);
            if (p.Rotation != 0)
            {
                float rad = p.Rotation * MathF.PI / 180f;
                float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
                rx = new Vector2(rx.X * cos - rx.Y * sin, rx.X * sin + rx.Y * cos);
                ry = new Vector2(ry.X * cos - ry.Y * sin, ry.X * sin + ry.Y * cos);
            }
            var c = p.Position;
            // Corners run bottom-left, bottom-right, top-right, top-left before any turn, each
            // paired with its texture coordinate. The colour's own alpha is replaced by 1, so the
            // fade comes only from the alpha that Appearance returned.
            batch.Quad(texture, c - rx - ry, c + rx - ry, c + rx + ry, c - rx + ry,
                new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0),
                ColorConvert.Premultiplied(p.Color with { A = 1 }, alpha));
        }
    }

    /// <param name="LocalToWorld">The sprite's own space to the world, read as it was collected.</param>
    private readonly record struct Item(int Layer, int Order, int Index, SpriteRenderer? Sprite, ParticleBurst? Burst, Matrix3x2 LocalToWorld);
}
