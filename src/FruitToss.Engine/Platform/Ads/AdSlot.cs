namespace FruitToss.Engine.Platform.Ads;

/// <summary>What an ad request asks the network for.</summary>
public sealed record AdSlot
{
    /// <summary>The slot code the network knows the placement by (a numeric string).</summary>
    public string CodeId { get; init; } = "";
    public bool SupportDeepLink { get; init; }
    public int ImageWidth { get; init; }
    public int ImageHeight { get; init; }
    public NativeAdType NativeAdType { get; init; } = NativeAdType.None;
    public int AdCount { get; init; } = 1;
    public string RewardName { get; init; } = "";
    public int RewardAmount { get; init; }
    public string UserId { get; init; } = "";
    public string MediaExtra { get; init; } = "";
    public AdOrientation Orientation { get; init; } = AdOrientation.Vertical;
}
