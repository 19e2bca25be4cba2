using FruitToss.Engine.Hosting;
using FruitToss.Engine.Input;
using FruitToss.Game.DeviceServices;
using FruitToss.Game.Tests.UI;

namespace FruitToss.Game.Tests.Services;

/// <summary>The whole scene as started with --dev, and the developer console in it.</summary>
internal sealed class ConsoleHost
{
    public ConsoleHost()
    {
        // Read only while the scene is built; put back at once so no other test sees it.
        LaunchOptions.Dev = true;
        try
        {
            Screen = new ScreenHost();
        }
        finally
        {
            LaunchOptions.Dev = false;
        }
    }

    public ScreenHost Screen { get; }
    public ConsoleManager Console => ConsoleManager.Instance!;

    public void OpenWithF12() => Screen.Host.Key(Key.F12);

    /// <summary>Types into the focused field and presses Enter, as a developer at the keyboard.</summary>
    public void TypeAndEnter(string text)
    {
        Screen.Host.Type(text);
        Screen.Host.Key(Key.Enter);
    }
}
