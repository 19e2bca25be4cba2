namespace FruitToss.Desktop.Devices;

/// <summary>An input script that cannot be used; the message names the file and line.</summary>
public sealed class InputScriptException : Exception
{
    public InputScriptException(string message)
        : base(message)
    {
    }
}
