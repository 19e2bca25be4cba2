namespace FruitToss.Engine.Platform.Ads;

/// <summary>
/// An advertising network: it loads ads for slot requests and shows them. Every callback of a
/// listener handed to it arrives on the main thread, between frames, never during a call into it.
/// </summary>
public interface IAdNetwork
{
    /// <summary>A loader for ad requests; made once and kept by the caller.</summary>
    IAdLoader CreateAdLoader();

    /// <summary>The object that puts native ads on screen.</summary>
    INativeAdDisplay GetNativeAdManager();
}
