namespace FruitToss.Engine.Platform.Ads;

/// <summary>What happens to a shown full-screen video; the close comes last, after a full view or a skip.</summary>
public interface IFullScreenAdInteractionListener
{
    void OnAdShow();

    void OnAdVideoBarClick();

    void OnAdClose();

    void OnVideoComplete();

    void OnVideoError();

    void OnSkippedVideo();
}
