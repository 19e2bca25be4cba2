/*
 * Draws the runtime's canvases through a QuadBatch on each call to Draw. Draw sets the flip from
 * world to view and refreshes the sorted canvas list, then Walk recurses from each canvas, drawing
 * an object's own graphic before its children so that the children land on top. The recursion
 * shares two pieces of state: the transform chain, whose pushes and pops must balance, and the
 * batch's scissor, which a mask narrows and Walk puts back. Group alpha travels as a parameter
 * instead, so it cannot leak to siblings.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.UI;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// The UI pass: canvases in sorting order, each walked in hierarchy order. Canvas groups fade
/// their subtree, rect masks clip theirs, a button tints its target graphic, a shadow is drawn
/// under its graphic. UI positions are view pixels with the origin bottom-left.
/// </summary>
public sealed class UiRenderer
{
    private readonly TextureCache _textures;
    private readonly TextRenderer _text;
    private readonly List<Canvas> _canvases = new();
    /// <summary>
    /// The canvases in the order they were handed in at the last sort, index for index with
    /// _canvasOrders; both are compared with the new list to spot a change.
    /// </summary>
    private readonly List<Canvas> _made = new();
    private readonly List<int> _canvasOrders = new();
    private readonly TransformChain _chain = new();
    private Matrix3x2 _worldToView;

    public UiRenderer(TextureCache textures, TextRenderer text)
    {
        _textures = textures;
        _text = text;
    }

    public int LastGraphicCount { get; private set; }

    public void Draw(QuadBatch batch, Runtime runtime)
    {
        _worldToView = Affine.FlipY(batch.View.Height);
        LastGraphicCount = 0;
        SortCanvases(runtime.Canvases);
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }
            var obj = canvas.GameObject;
            // The chain begins with the canvas's ancestors only, because Walk pushes the canvas's
            // own transform; starting at the canvas itself would apply it twice.
            _chain.Start(obj.Transform.Parent);
            Walk(batch, obj, 1f);
        }
    }

    /// <summary>
    /// The canvases by sorting order, stable so that canvases of one order keep the order they were
    /// made in; sorted again only when a canvas comes, goes or changes its order.
    /// </summary>
    private void SortCanvases(List<Canvas> canvases)
    {
        // Equal counts are required first, which keeps the loop's index in range for _made and
        // _canvasOrders.
        bool same = canvases.Count == _canvasOrders.Count;
        for (int i = 0; same && i < canvases.Count; i++)
        {
            same = canvases[i] == _made[i] && canvases[i].SortingOrder == _canvasOrders[i];
        }
        if (same)
        {
            return;
        }
        _made.Clear();
        _made.AddRange(canvases);
        _canvasOrders.Clear();
        _canvases.Clear();
        foreach (var canvas in canvases)
        {
            _canvasOrders.Add(canvas.SortingOrder);
            int at = _canvases.Count;
            // Only a strictly greater order is stepped over, which keeps the insertion stable:
            // orders 0, 5, 0 put the third canvas at index 1, after the first and before the
            // second.
            while (at > 0 && _canvases[at - 1].SortingOrder > canvas.SortingOrder)
            {
                at--;
            }
            _canvases.Insert(at, canvas);
        }
    }

    private void Walk(QuadBatch batch, GameObject obj, float groupAlpha)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        if (obj.GetComponent<CanvasGroup>() is { } group)
        {
            // Alphas multiply down the tree, so a group at 0.5 inside another at 0.5 gives 0.25.
            // At zero the subtree is skipped; nothing has been pushed yet, so that return needs no
            // Pop.
            groupAlpha *= group.Alpha;
            if (groupAlpha <= 0f)
            {
                return;
            }
        }
        _chain.Push(obj.Transform);
        var localToView = _chain.LocalToWorld() * _worldToView;
        if (obj.GetComponent<Graphic>() is { Enabled: true } graphic)
        {
            DrawGraphic(batch, graphic, localToView, groupAlpha);
        }
        var children = obj.Transform.Children;
        if (children.Count == 0)
        {
            _chain.Pop();
            return;
        }
        // The object's own graphic is already drawn, so its mask clips only the children.
        var saved = batch.Scissor;
        if (obj.GetComponent<RectMask>() is { Enabled: true } && obj.RectTransform is { } rect)
        {
            // Intersecting with the scissor in force lets a nested mask narrow the clip but never
            // widen it.
            var clip = Rectangle.Intersect(saved, ScreenBounds(batch, rect, localToView));
            if (clip.Width <= 0 || clip.Height <= 0)
            {
                _chain.Pop();
                return;
            }
            batch.Scissor = clip;
        }
        for (int i = 0; i < children.Count; i++)
        {
            Walk(batch, children[i].GameObject, groupAlpha);
        }
        batch.Scissor = saved;
        _chain.Pop();
    }

    private void DrawGraphic(QuadBatch batch, Graphic graphic, Matrix3x2 localToView, float groupAlpha)
    {
        var tint = graphic.Tint;
        var shadow = graphic.GetComponent<Shadow>();
        LastGraphicCount++;
        switch (graphic)
        {
            case Image image:
                var texture = image.Sprite != null ? _textures.Get(image.Sprite) : null;
                batch.Transform = localToView;
                if (shadow is { Enabled: true })
                {
                    // The shadow fades with its image: image alpha 0.5 in a group at 0.5, with
                    // tint alpha 1, passes on 0.25.
                    var shadowColor = ColorConvert.Premultiplied(shadow.EffectColor, image.Color.A * groupAlpha * tint.A);
                    var shadowTexture = shadow.Sprite != null ? _textures.Get(shadow.Sprite) : texture;
                    ImageRenderer.Draw(batch, image, shadowTexture, shadowColor, shadow.EffectDistance);
                }
                ImageRenderer.Draw(batch, image, texture, ColorConvert.Premultiplied(image.Color * tint, groupAlpha), Vector2.Zero);
                break;
            case Text text:
                _text.Draw(batch, text, localToView, new XnaColor(tint.R, tint.G, tint.B, tint.A), groupAlpha, shadow);
                break;
        }
    }

    /// <summary>The rectangle's bounds on the render target (rotation widens it to the box around it).</summary>
    private static Rectangle ScreenBounds(QuadBatch batch, RectTransform rect, Matrix3x2 localToView)
    {
        var r = rect.Rect;
        Span<Vector2> corners = stackalloc Vector2[]
        {
            new(r.X, r.Y), new(r.X + r.Z, r.Y), new(r.X + r.Z, r.Y + r.W), new(r.X, r.Y + r.W),
        };
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, localToView);
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }
        // Floor and ceiling keep partly covered pixels inside: edges 10.2 and 20.7 become 10 and
        // 21, a width of 11. Adding the view's offset turns view pixels into render target pixels.
        int x0 = (int)MathF.Floor(minX) + batch.View.X, y0 = (int)MathF.Floor(minY) + batch.View.Y;
        int x1 = (int)MathF.Ceiling(maxX) + batch.View.X, y1 = (int)MathF.Ceiling(maxY) + batch.View.Y;
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
