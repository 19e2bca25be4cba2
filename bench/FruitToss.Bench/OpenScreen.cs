using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Game.Gameplay;
using FruitToss.Game.UI;

namespace FruitToss.Bench;

/// <summary>
/// The real game scene with one of the screens around the levels open and settled (its pop-in
/// played), without drawing: a player reading the shop, the achievements, the collection or the
/// settings. <see cref="Screens"/> names them.
/// </summary>
public sealed class OpenScreen
{
    public static readonly IReadOnlyList<string> Screens = ["knife shop", "achievements", "collection", "settings"];

    public OpenScreen(string screen)
    {
        Runtime = BenchGame.Build();
        Frames(2);
        var ui = GameManager.Instance!.uiManager!;
        switch (screen)
        {
            case "knife shop": ui.knifeShop!.Open(); break;
            case "achievements": ui.achievement!.Open(); break;
            case "collection": ((UI_CollectionManager)ui.collection!).Open(); break;
            case "settings": ui.setting!.Open(); break;
            default: throw new ArgumentException($"no such screen: {screen}", nameof(screen));
        }
        Frames(120);
    }

    public Runtime Runtime { get; }

    public void Frame() => Runtime.Frame(InputSnapshot.Empty, 1f / 60f);

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Frame();
        }
    }
}
