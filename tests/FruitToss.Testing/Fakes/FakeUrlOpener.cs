using FruitToss.Engine.Platform;

namespace FruitToss.Testing.Fakes;

/// <summary>Records each link asked for and answers <see cref="Result"/>; refuses the links <see cref="Refusal"/> gives a reason for.</summary>
public sealed class FakeUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public bool Result { get; set; } = true;

    public Func<string, string?> Refusal { get; set; } = _ => null;

    public string? RefusalOf(string url) => Refusal(url);

    public bool Open(string url)
    {
        Opened.Add(url);
        return Result;
    }
}
