using FruitToss.Engine.Platform;

namespace FruitToss.Testing.Fakes;

/// <summary>A window that is full screen the moment the game asks, counting the times it was asked.</summary>
public sealed class FakeWindowMode : IWindowMode
{
    private bool _fullScreen;

    public int Changes { get; private set; }

    public bool FullScreen
    {
        get => _fullScreen;
        set
        {
            _fullScreen = value;
            Changes++;
        }
    }
}
