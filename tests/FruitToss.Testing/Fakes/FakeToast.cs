/*
 * Appends each text to a list in call order, repeats included, and displays nothing.
 */
using FruitToss.Engine.Platform;

namespace FruitToss.Testing.Fakes;

/// <summary>Records each toast's text.</summary>
public sealed class FakeToast : IToast
{
    public List<string> Texts { get; } = new();

    public void Show(string text) => Texts.Add(text);
}
