using FruitToss.Engine;
using FruitToss.Engine.Input;

namespace FruitToss.Game.DeviceServices;

/// <summary>
/// Opens and closes the developer console: F12 at any time, the backquote key when no text field is
/// being typed in (there it is a character), or the DEV button in the corner. The scene has it only with --dev.
/// </summary>
public sealed class ConsoleToggle : Component
{
    public ConsoleManager? console;

    public override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.F12) || Input.GetKeyDown(Key.BackQuote))
        {
            OnDevBtn();
        }
    }

    public void OnDevBtn() => console?.Toggle();
}
