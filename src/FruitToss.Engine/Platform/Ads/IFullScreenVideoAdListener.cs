namespace FruitToss.Engine.Platform.Ads;

/// <summary>The result of a full-screen video load: an error, or the ad and then its cached notice.</summary>
public interface IFullScreenVideoAdListener
{
    void OnError(int code, string message);

    void OnFullScreenVideoAdLoad(IFullScreenVideoAd ad);

    void OnFullScreenVideoCached();
}
