using FruitToss.Engine.Platform;

namespace FruitToss.Testing.Fakes;

/// <summary>Application facts a test sets as it needs; shipped files are the names in <see cref="ShippedFiles"/>.</summary>
public sealed class FakeAppInfo : IAppInfo
{
    public string ApplicationId { get; set; } = "com.fruittoss.game";

    public string DeviceId { get; set; } = "0123456789abcdef0123456789abcdef";

    public SystemLanguage SystemLanguage { get; set; } = SystemLanguage.English;

    /// <summary>Relative names under StreamingAssets that count as shipped ('/' separated).</summary>
    public HashSet<string> ShippedFiles { get; } = new(StringComparer.Ordinal);

    public bool ShippedFileExists(string relativePath) => ShippedFiles.Contains(relativePath.Replace('\\', '/'));
}
