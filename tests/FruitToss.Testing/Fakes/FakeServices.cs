using FruitToss.Engine.Platform;
using FruitToss.Engine.Storage;

namespace FruitToss.Testing.Fakes;

/// <summary>
/// Every platform service as a recording fake, plus a fresh in-memory preference store.
/// <see cref="Install"/> plugs them into the engine's static services; <see cref="Dispose"/> unplugs them.
/// The services are process-wide, so tests that install them must not run in parallel with each other.
/// </summary>
public sealed class FakeServices : IDisposable
{
    private FakeServices()
    {
    }

    public FakeAudio Audio { get; } = new();
    public FakeVibrator Vibrator { get; } = new();
    public FakeToast Toast { get; } = new();
    public FakeUrlOpener Urls { get; } = new();
    public FakeQuitter Quitter { get; } = new();
    public FakeLog Log { get; } = new();
    public FakeAppInfo App { get; } = new();
    public FakeWindowMode Window { get; } = new();
    public FakeAdNetwork Ads { get; } = new();
    public MemoryPreferenceStore Prefs { get; } = new();

    public static FakeServices Install()
    {
        var fakes = new FakeServices();
        Services.Audio = fakes.Audio;
        Services.Vibrator = fakes.Vibrator;
        Services.Toast = fakes.Toast;
        Services.Urls = fakes.Urls;
        Services.Quitter = fakes.Quitter;
        Services.Log = fakes.Log;
        Services.App = fakes.App;
        Services.Window = fakes.Window;
        Services.Ads = fakes.Ads;
        PlayerPrefs.Store = fakes.Prefs;
        return fakes;
    }

    /// <summary>Puts back the do-nothing services and an empty store.</summary>
    public void Dispose()
    {
        Services.Reset();
        PlayerPrefs.Store = new MemoryPreferenceStore();
    }
}
