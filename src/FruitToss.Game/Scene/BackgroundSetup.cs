/*
 * Builds the backdrop hierarchy in one call: a root holding a still wall and a scroller with two
 * stacked rows of tiles. Tile size, row spacing and the controller's limit come from one scaled
 * picture size, so they stay in step when the scale changes. The finished rows go to the returned
 * controller, which is given their speed and limit.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Rendering;
using FruitToss.Game.Feedback;
using V = FruitToss.Game.Scene.EffectValues;

namespace FruitToss.Game.Scene;

/// <summary>
/// The background behind the arena: a static wall that covers the view, and a band of faint shapes
/// drifting up over it, made of two rows of tiles that take turns at the bottom.
/// </summary>
internal static class BackgroundSetup
{
    public static BackgroundController Build(Runtime runtime)
    {
        var root = new GameObject(runtime, "Background");

        var backdrop = new GameObject(runtime, "Backdrop", root.Transform);
        var wall = backdrop.AddComponent(new SpriteRenderer
        {
            Sprite = EffectSprites.Require(runtime, "Sprites/Background/bg_0"),
            SortingLayer = V.BackgroundLayer,
            SortingOrder = V.BackdropOrder,
        });
        backdrop.AddComponent(new ViewCover { picture = wall, margin = SceneValues.ShakeStrength });

        var shapes = EffectSprites.Require(runtime, "Sprites/Background/bg_1");
        // World size after scaling, used for column and row spacing alike. The cells below must
        // carry this same scale, or gaps or overlaps appear.
        var tile = shapes.WorldSize * V.ScrollingScale;
        var scroller = new GameObject(runtime, "Scroller", root.Transform);
        var pieces = new GameObject[2];
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = new GameObject(runtime, "Piece" + i, scroller.Transform);
            // Row 0 sits at the scroller's origin and row 1 exactly one tile height beneath it.
            piece.Transform.LocalPosition = new Vector3(0, -i * tile.Y, 0);
            for (int across = 0; across < V.ScrollingTilesAcross; across++)
            {
                var cell = new GameObject(runtime, "Tile" + across, piece.Transform);
                // Centres the row on x = 0: three tiles land at -1, 0 and 1 tile widths, two would
                // land at -0.5 and 0.5.
                cell.Transform.LocalPosition = new Vector3((across - (V.ScrollingTilesAcross - 1) / 2f) * tile.X, 0, 0);
                cell.Transform.LocalScale = new Vector3(V.ScrollingScale, V.ScrollingScale, 1);
                cell.AddComponent(new SpriteRenderer
                {
                    Sprite = shapes,
                    SortingLayer = V.BackgroundLayer,
                    SortingOrder = V.ScrollingOrder,
                    Color = Color.White.WithAlpha(V.ScrollingAlpha),
                });
            }
            pieces[i] = piece;
        }
        var controller = scroller.AddComponent<BackgroundController>();
        controller.bgs = pieces;
        controller.speed = V.ScrollingSpeed;
        // Equals the spacing between the rows, so change both together.
        controller.yMax = tile.Y;
        return controller;
    }
}
