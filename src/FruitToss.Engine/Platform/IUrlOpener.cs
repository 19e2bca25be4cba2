namespace FruitToss.Engine.Platform;

public interface IUrlOpener
{
    /// <summary>Opens the link in the desktop's handler; false (with a log line) when refused or failed.</summary>
    bool Open(string url);
}
