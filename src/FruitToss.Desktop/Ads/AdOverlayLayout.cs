using System.Numerics;

namespace FruitToss.Desktop.Ads;

/// <summary>
/// Where the overlay's parts sit, in view pixels with the origin at the top-left. Sizes are given in
/// units of the game's 1080 × 1920 canvas and scale with the view as the game's UI does.
/// </summary>
public readonly record struct AdOverlayLayout(float Width, float Height)
{
    public const float ReferenceWidth = 1080, ReferenceHeight = 1920;
    public const float CloseSize = 120, CloseMargin = 40;
    public const float PanelWidth = 900, PanelHeight = 520;
    public const float ButtonWidth = 380, ButtonHeight = 130, ButtonGap = 40;
    public const float BannerWidth = 600, BannerHeight = 150, BannerMargin = 24;

    /// <summary>View pixels per canvas unit.</summary>
    public float Unit => MathF.Min(Width / ReferenceWidth, Height / ReferenceHeight);

    /// <summary>The close button, top-right: x, y, width, height.</summary>
    public Vector4 Close => Box(Width - (CloseMargin + CloseSize) * Unit, CloseMargin * Unit, CloseSize, CloseSize);

    /// <summary>The "lose the reward?" card in the middle.</summary>
    public Vector4 Panel => Box((Width - PanelWidth * Unit) / 2, (Height - PanelHeight * Unit) / 2, PanelWidth, PanelHeight);

    /// <summary>The card's "close" button, left.</summary>
    public Vector4 ConfirmButton
    {
        get
        {
            var p = Panel;
            float x = p.X + (p.Z - (ButtonWidth * 2 + ButtonGap) * Unit) / 2;
            return Box(x, p.Y + p.W - (ButtonHeight + 50) * Unit, ButtonWidth, ButtonHeight);
        }
    }

    /// <summary>The card's "keep watching" button, right.</summary>
    public Vector4 CancelButton
    {
        get
        {
            var c = ConfirmButton;
            return c with { X = c.X + (ButtonWidth + ButtonGap) * Unit };
        }
    }

    /// <summary>The house banner, centred on the bottom edge.</summary>
    public Vector4 Banner => Box((Width - BannerWidth * Unit) / 2, Height - (BannerHeight + BannerMargin) * Unit, BannerWidth, BannerHeight);

    /// <summary>A point of the canvas (units from the top-left of a centred 1080-wide column) in view pixels.</summary>
    public Vector2 At(float x, float y) => new(Width / 2 + (x - ReferenceWidth / 2) * Unit, Height / 2 + (y - ReferenceHeight / 2) * Unit);

    public static bool Contains(Vector4 box, Vector2 point) =>
        point.X >= box.X && point.X <= box.X + box.Z && point.Y >= box.Y && point.Y <= box.Y + box.W;

    private Vector4 Box(float x, float y, float w, float h) => new(x, y, w * Unit, h * Unit);
}
