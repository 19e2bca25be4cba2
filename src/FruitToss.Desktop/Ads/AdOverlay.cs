/*
 * Draws the ad layer from the network's current state and takes no input itself. Each Draw builds
 * a fresh layout from the view size, then shows either the playing video or, failing that, the
 * banner. Later calls paint over earlier ones, so the order of calls within each method decides
 * what stays visible. AdOverlayInput tests its presses against boxes from the same layout type, so
 * moving a button there moves both its picture and its hit area. Nothing here advances time:
 * motion follows the playback's elapsed seconds.
 */
using System.Numerics;
using FruitToss.Desktop.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace FruitToss.Desktop.Ads;

/// <summary>
/// Draws the house ads over the game: a showing video over the whole view (the clip, the countdown,
/// the close button from the start, and the "lose the reward?" card), or else the banner at the
/// bottom. Drawn after the game's canvases and before the toast.
/// </summary>
public sealed class AdOverlay
{
    private static readonly XnaColor Ink = new(0.17f, 0.08f, 0.12f);
    private static readonly XnaColor Gold = new(1f, 0.82f, 0.2f);
    private static readonly XnaColor Cream = new(1f, 0.96f, 0.88f);
    private static readonly XnaColor Red = new(0.9f, 0.27f, 0.24f);
    private static readonly XnaColor Green = new(0.3f, 0.72f, 0.3f);

    private readonly HouseAdNetwork _network;
    /// <summary>
    /// Kept for the overlay's lifetime because the clip looks its textures up on its first draw and
    /// reuses them.
    /// </summary>
    private readonly AdClip _clip = new();
    private readonly AdTexts _texts = new();

    public AdOverlay(HouseAdNetwork network) => _network = network;

    public void Draw(QuadBatch batch, OverlayKit kit, int viewWidth, int viewHeight)
    {
        var layout = new AdOverlayLayout(viewWidth, viewHeight);
        // A banner stays set in the network while a video plays, so it shows again once Playing
        // becomes null.
        if (_network.Playing is { } playing)
        {
            DrawVideo(batch, kit, layout, playing);
        }
        else if (_network.Banner != null)
        {
            DrawBanner(batch, kit, layout);
        }
    }

    private void DrawVideo(QuadBatch batch, OverlayKit kit, AdOverlayLayout layout, AdPlayback playing)
    {
        float u = layout.Unit;
        // Hides the game even when the clip's background texture is missing, as the clip itself
        // then only lays a 30% black over what is there.
        OverlayPainter.Fill(batch, 0, 0, layout.Width, layout.Height, XnaColor.Black);
        _clip.Draw(batch, kit, layout, playing.Elapsed);

        // Swings the title between 0.95 and 1.05 of its size every 1.2 s: at 0.3 s the sine is 1,
        // giving 1.05. Elapsed stands still on the confirm card, so the title holds too.
        float pulse = 1 + 0.05f * MathF.Sin(playing.Elapsed * MathF.Tau / 1.2f);
        OverlayPainter.Text(batch, kit.Font, AdTexts.Get(AdTexts.Title), (int)(150 * u), layout.At(540, 380), Gold, shadow: true, scale: pulse);
        OverlayPainter.Text(batch, kit.Font, AdTexts.Get(AdTexts.Tagline), (int)(58 * u), layout.At(540, 520), XnaColor.White, shadow: true);

        // The "AD" tag, top-left, and the countdown in a pill beside it.
        var tag = new Vector4(40 * u, 40 * u, 120 * u, 70 * u);
        OverlayPainter.Rounded(batch, kit, tag, 16 * u, Ink * 0.8f);
        OverlayPainter.Text(batch, kit.Font, AdTexts.Get(AdTexts.Label), (int)(40 * u), new Vector2(tag.X + tag.Z / 2, tag.Y + tag.W / 2), Cream);
        string status = playing.State == AdPlayback.Phase.Finished && playing.Rewarded
            ? AdTexts.Get(AdTexts.RewardEarned)
            : _texts.Countdown(playing.SecondsLeft, playing.Rewarded);
        // A finished clip without a reward has nothing to announce, so its pill is left out.
        if (playing.State != AdPlayback.Phase.Finished || playing.Rewarded)
        {
            // Runs from 20 units right of the tag to 40 units left of the close button: in a 1080
            // × 1920 view, from 180 to 880, with the button starting at 920.
            var pill = new Vector4(180 * u, 40 * u, layout.Width - 380 * u, 70 * u);
            OverlayPainter.Rounded(batch, kit, pill, 35 * u, Ink * 0.7f);
            OverlayPainter.Text(batch, kit.Font, status, (int)(40 * u), new Vector2(pill.X + pill.Z / 2, pill.Y + pill.W / 2), XnaColor.White);
        }

        // The close button is there from the first frame.
        var close = layout.Close;
        var centre = new Vector2(close.X + close.Z / 2, close.Y + close.W / 2);
        OverlayPainter.Picture(batch, kit.Disc, centre, close.W, 0, Ink * 0.85f);
        OverlayPainter.Picture(batch, kit.Disc, centre, close.W * 0.86f, 0, Cream);
        OverlayPainter.Cross(batch, centre, close.W * 0.42f, close.W * 0.09f, Ink);

        // Drawn last so that the card dims everything, including the close button, which takes no
        // pointer presses in this phase.
        if (playing.State == AdPlayback.Phase.Confirming)
        {
            DrawConfirm(batch, kit, layout, playing.KeyPicksClose);
        }
    }

    private static void DrawConfirm(QuadBatch batch, OverlayKit kit, AdOverlayLayout layout, bool? keyPicksClose)
    {
        float u = layout.Unit;
        OverlayPainter.Fill(batch, 0, 0, layout.Width, layout.Height, XnaColor.Black * 0.55f);
        var panel = layout.Panel;
        OverlayPainter.Rounded(batch, kit, panel, 48 * u, Cream);
        OverlayPainter.Text(batch, kit.Font, AdTexts.Get(AdTexts.CloseConfirm), (int)(56 * u), new Vector2(panel.X + panel.Z / 2, panel.Y + 170 * u), Ink);
        // Matches false as well as true; only null, when no key has picked yet, leaves the frame
        // out.
        if (keyPicksClose is { } close)
        {
            // The keys' pick: a gold frame round it, the colour of the game's focus.
            var picked = close ? layout.ConfirmButton : layout.CancelButton;
            float edge = 14 * u;
            // Painted before the buttons so only its rim shows. The extra 8 units of height take
            // in the button's shadow: a 130-unit button gets a frame 130 + 28 + 8 = 166 high.
            OverlayPainter.Rounded(batch, kit, new Vector4(picked.X - edge, picked.Y - edge, picked.Z + 2 * edge, picked.W + 2 * edge + 8 * u), 50 * u, Gold);
        }
        Button(batch, kit, layout.ConfirmButton, AdTexts.Get(AdTexts.Close), Red, u);
        Button(batch, kit, layout.CancelButton, AdTexts.Get(AdTexts.KeepWatching), Green, u);
    }

    private static void Button(QuadBatch batch, OverlayKit kit, Vector4 box, string caption, XnaColor face, float u)
    {
        // The shadow lies 8 units lower and outside the box that is tested for presses.
        OverlayPainter.Rounded(batch, kit, box with { Y = box.Y + 8 * u }, 40 * u, Ink * 0.5f);
        OverlayPainter.Rounded(batch, kit, box, 40 * u, face);
        OverlayPainter.Text(batch, kit.Font, caption, (int)(50 * u), new Vector2(box.X + box.Z / 2, box.Y + box.W / 2), XnaColor.White, shadow: true);
    }

    private void DrawBanner(QuadBatch batch, OverlayKit kit, AdOverlayLayout layout)
    {
        float u = layout.Unit;
        var box = layout.Banner;
        OverlayPainter.Rounded(batch, kit, box, 28 * u, Ink * 0.9f);
        OverlayPainter.Rounded(batch, kit, new Vector4(box.X + 6 * u, box.Y + 6 * u, box.Z - 12 * u, box.W - 12 * u), 24 * u, new XnaColor(0.32f, 0.16f, 0.42f));
        if (kit.Texture("Sprites/Fruits/Watermelon_0") is { } fruit)
        {
            OverlayPainter.Picture(batch, fruit, new Vector2(box.X + 80 * u, box.Y + box.W / 2), 120 * u, -0.2f, XnaColor.White);
        }
        // Centres the text in the space right of the fruit: with a 600-unit banner, (600 + 150) /
        // 2 = 375 units from its left edge. The text keeps this place when the fruit texture is
        // missing.
        float textX = box.X + (box.Z + 150 * u) / 2;
        OverlayPainter.Text(batch, kit.Font, AdTexts.Get(AdTexts.Title), (int)(56 * u), new Vector2(textX, box.Y + 52 * u), Gold, shadow: true);
        OverlayPainter.Text(batch, kit.Font, AdTexts.Get(AdTexts.Tagline), (int)(28 * u), new Vector2(textX, box.Y + 108 * u), XnaColor.White);
        var tag = new Vector4(box.X + box.Z - 76 * u, box.Y + 10 * u, 64 * u, 32 * u);
        OverlayPainter.Rounded(batch, kit, tag, 10 * u, Ink * 0.8f);
        OverlayPainter.Text(batch, kit.Font, AdTexts.Get(AdTexts.Label), (int)(22 * u), new Vector2(tag.X + tag.Z / 2, tag.Y + tag.W / 2), Cream);
    }
}
