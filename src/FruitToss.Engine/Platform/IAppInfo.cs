namespace FruitToss.Engine.Platform;

/// <summary>Facts about the installed application and the machine it runs on.</summary>
public interface IAppInfo
{
    string ApplicationId { get; }

    /// <summary>A random id made once for this installation; never the machine's own id.</summary>
    string DeviceId { get; }

    SystemLanguage SystemLanguage { get; }

    /// <summary>Whether a file shipped under assets/StreamingAssets exists (relative name).</summary>
    bool ShippedFileExists(string relativePath);
}
