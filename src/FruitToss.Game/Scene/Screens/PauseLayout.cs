using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.UI;
using FruitToss.Game.UI;
using V = FruitToss.Game.Scene.Screens.ScreenValues;

namespace FruitToss.Game.Scene.Screens;

/// <summary>The pause overlay: the level dimmed under one line of text; it catches every press so none reaches a button below.</summary>
internal static class PauseLayout
{
    public static LevelPause Build(ScreenKit kit, Transform canvas)
    {
        var root = kit.Stretched("UI_Pause", canvas);
        kit.Picture(root, null, V.Dim).RaycastTarget = true;
        var line = kit.Centred("Tip", root.Transform, new Vector2(0, 80), new Vector2(940, 180));
        kit.Label(line, V.ButtonText.With(84), SceneKeywords.Paused);
        root.SetActive(false);

        var pause = new GameObject(kit.Runtime, "LevelPause").AddComponent<LevelPause>();
        pause.overlay = root;
        return pause;
    }
}
