/*
 * Turns the download callbacks of an advertised app into status lines on the owning manager, which
 * logs them and shows them; a level reward ad gets its own listener when it loads.
 */
using FruitToss.Engine.Platform.Ads;

namespace FruitToss.Game.DeviceServices;

public sealed partial class UnionADManager
{
    /// <summary>Download progress of an advertised app, reported as status lines; the numbers and names are not used.</summary>
    public sealed class AppDownloadListener : IAppDownloadListener
    {
        public readonly UnionADManager adMgr;

        /// <summary>
        /// These texts double as keys of ShownKeys: the log keeps them as written, while the status
        /// line shows the translation. A text without an entry there would be shown untranslated.
        /// </summary>
        public const string Downloading = "下载中，点击下载区域暂停";
        public const string DownloadPaused = "下载暂停，点击下载区域继续";
        public const string DownloadFailed = "下载失败，点击下载区域重新下载";
        public const string DownloadFinished = "下载完成，点击下载区域重新下载";
        public const string Installed = "安装完成，点击下载区域打开";

        public AppDownloadListener(UnionADManager adMgr) => this.adMgr = adMgr;

        /// <summary>
        /// Reports nothing, so the status line keeps its previous text.
        /// </summary>
        public void OnIdle()
        {
        }

        public void OnDownloadActive(long totalBytes, long currBytes, string fileName, string appName) => adMgr.Info(Downloading);

        public void OnDownloadPaused(long totalBytes, long currBytes, string fileName, string appName) => adMgr.Info(DownloadPaused);

        /// <summary>
        /// Goes through Error, so it is logged as an error, unlike the other states.
        /// </summary>
        public void OnDownloadFailed(long totalBytes, long currBytes, string fileName, string appName) => adMgr.Error(DownloadFailed);

        public void OnDownloadFinished(long totalBytes, string fileName, string appName) => adMgr.Info(DownloadFinished);

        public void OnInstalled(string fileName, string appName) => adMgr.Info(Installed);
    }
}
