namespace FruitToss.Engine.Platform;

public interface IUrlOpener
{
    /// <summary>Opens the link in the desktop's handler; false (with a log line) when refused or failed.</summary>
    bool Open(string url);

    /// <summary>Why <see cref="Open"/> would refuse the link without trying it, or null when it would hand it on; nothing is logged.</summary>
    string? RefusalOf(string url);
}
