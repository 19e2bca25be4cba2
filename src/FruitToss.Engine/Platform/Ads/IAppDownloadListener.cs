/*
 * Receives download and install events for an app that a shown ad offers; a listener is attached
 * through SetDownloadListener on the loaded video ad, and byte counts come with the download
 * events only.
 */
namespace FruitToss.Engine.Platform.Ads;

/// <summary>Progress of an app that an ad offers to install.</summary>
public interface IAppDownloadListener
{
    void OnIdle();

    void OnDownloadActive(long totalBytes, long currBytes, string fileName, string appName);

    void OnDownloadPaused(long totalBytes, long currBytes, string fileName, string appName);

    void OnDownloadFailed(long totalBytes, long currBytes, string fileName, string appName);

    void OnDownloadFinished(long totalBytes, string fileName, string appName);

    void OnInstalled(string fileName, string appName);
}
