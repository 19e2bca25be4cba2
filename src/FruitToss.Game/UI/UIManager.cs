using FruitToss.Engine;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.UI;

/// <summary>Holds the screens and moves the display between the main screen and the HUD.</summary>
public sealed class UIManager : Component
{
    public UI_Main? main;
    public UI_Game? game;

    /// <summary>First frame: the HUD is put away and the main screen shows the loaded progress.</summary>
    public override void Start()
    {
        game?.GameObject.SetActive(false);
        main?.UpdateUI();
    }

    /// <summary>The HUD's object is active in both statuses; its animator shows or hides it.</summary>
    public void Switch(GameManager.Status status)
    {
        game?.GameObject.SetActive(true);
        if (status == GameManager.Status.Game)
        {
            main?.Exit();
            game?.Enter();
        }
        else
        {
            main?.Enter();
            game?.Exit();
        }
    }
}
