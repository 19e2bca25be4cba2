using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Engine.UI;

namespace FruitToss.Game.DeviceServices;

/// <summary>
/// Opens and closes the developer console: F12 at any time, the backquote key unless a field that
/// takes it as a character has the keyboard (a number field does not, so the key that opened the
/// console on its gold field also closes it), or the DEV button in the corner. The scene has it only with --dev.
/// </summary>
public sealed class ConsoleToggle : Component
{
    public ConsoleManager? console;

    public override void Update()
    {
        bool backQuoteIsToggle = Runtime.Keyboard.Focused is not { ContentType: not ContentType.Integer };
        if (Runtime.Input.GetKeyDown(Key.F12) || (backQuoteIsToggle && Runtime.Input.GetKeyDown(Key.BackQuote)))
        {
            OnDevBtn();
        }
    }

    public void OnDevBtn() => console?.Toggle();
}
