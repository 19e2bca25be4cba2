using FruitToss.Engine.Platform;

namespace FruitToss.Desktop.Platform;

/// <summary>Quitting ends the game loop; the program then exits normally.</summary>
public sealed class GameQuitter : IQuitter
{
    private readonly Microsoft.Xna.Framework.Game _game;

    public GameQuitter(Microsoft.Xna.Framework.Game game)
    {
        _game = game;
    }

    public bool WasAsked { get; private set; }

    public void Quit()
    {
        WasAsked = true;
        _game.Exit();
    }
}
