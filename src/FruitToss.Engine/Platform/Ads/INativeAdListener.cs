namespace FruitToss.Engine.Platform.Ads;

/// <summary>The result of a native ad load: an error, or the ads loaded (possibly none).</summary>
public interface INativeAdListener
{
    void OnError(int code, string message);

    void OnNativeAdLoad(IReadOnlyList<INativeAd> ads);
}
