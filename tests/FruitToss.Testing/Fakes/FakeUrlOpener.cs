using FruitToss.Engine.Platform;

namespace FruitToss.Testing.Fakes;

/// <summary>Records each link asked for and answers <see cref="Result"/>.</summary>
public sealed class FakeUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public bool Result { get; set; } = true;

    public bool Open(string url)
    {
        Opened.Add(url);
        return Result;
    }
}
