namespace FruitToss.Engine.Platform;

/// <summary>The game's window: full screen or not. Where there is no window to switch (a phone, a test) it stays off.</summary>
public interface IWindowMode
{
    /// <summary>Whether the window fills its display; setting it asks for the change, which the host makes by the next frame.</summary>
    bool FullScreen { get; set; }
}
