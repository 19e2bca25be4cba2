/*
 * Fills eight of the slots in Services with one shared instance that holds no state, both at
 * start-up and after Reset, so callers can use those services without null checks.
 */
using FruitToss.Engine.Assets;

namespace FruitToss.Engine.Platform;

/// <summary>Services that do nothing: what a scene gets before a host plugs in its own.</summary>
internal sealed class NullServices : IAudioOutput, IVibrator, IToast, IUrlOpener, IQuitter, ILogSink, IAppInfo, IWindowMode
{
    public static readonly NullServices Instance = new();

    public string ApplicationId => "com.fruittoss.game";
    public string DeviceId => "00000000000000000000000000000000";
    public SystemLanguage SystemLanguage => SystemLanguage.English;

    public bool FullScreen
    {
        get => false;
        // The value is dropped, so FullScreen still reads false after being set to true.
        set { }
    }

    public void PlayOneShot(AudioClip clip, float volume) { }
    public void SetPaused(bool paused) { }
    public void Vibrate(long milliseconds) { }
    /// <summary>
    /// ShowInstead is silent too, since its default body in IToast only calls this.
    /// </summary>
    public void Show(string text) { }
    public bool Open(string url) => false;
    public string? RefusalOf(string url) => null;
    public void Quit() { }
    public void Write(LogLevel level, string message) { }
    public bool ShippedFileExists(string relativePath) => false;
}
