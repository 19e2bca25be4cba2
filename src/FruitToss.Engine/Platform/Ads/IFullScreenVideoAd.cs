namespace FruitToss.Engine.Platform.Ads;

/// <summary>A loaded full-screen video (no reward). Shown once; its events go to the interaction listener.</summary>
public interface IFullScreenVideoAd
{
    void SetFullScreenVideoAdInteractionListener(IFullScreenAdInteractionListener listener);

    void SetDownloadListener(IAppDownloadListener listener);

    void ShowFullScreenVideoAd();
}
