using FruitToss.Engine.Platform.Ads;

namespace FruitToss.Engine.Platform;

/// <summary>
/// The platform services the game talks to. A host sets its own implementations at start-up;
/// tests plug in recording fakes. Until then every service does nothing.
/// </summary>
public static class Services
{
    public static IAudioOutput Audio { get; set; } = NullServices.Instance;
    public static IVibrator Vibrator { get; set; } = NullServices.Instance;
    public static IToast Toast { get; set; } = NullServices.Instance;
    public static IUrlOpener Urls { get; set; } = NullServices.Instance;
    public static IQuitter Quitter { get; set; } = NullServices.Instance;
    public static ILogSink Log { get; set; } = NullServices.Instance;
    public static IAppInfo App { get; set; } = NullServices.Instance;
    public static IWindowMode Window { get; set; } = NullServices.Instance;

    /// <summary>Measures text for widgets that place things by it (an input field's caret).</summary>
    public static ITextMeasurer TextMeasurer { get; set; } = EstimatedTextMeasurer.Instance;

    /// <summary>The advertising network; null where there is none (the scene then has no ad adapter).</summary>
    public static IAdNetwork? Ads { get; set; }

    public static void Reset()
    {
        Audio = NullServices.Instance;
        Vibrator = NullServices.Instance;
        Toast = NullServices.Instance;
        Urls = NullServices.Instance;
        Quitter = NullServices.Instance;
        Log = NullServices.Instance;
        App = NullServices.Instance;
        Window = NullServices.Instance;
        TextMeasurer = EstimatedTextMeasurer.Instance;
        Ads = null;
    }
}
