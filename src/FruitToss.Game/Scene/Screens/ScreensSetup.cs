using FruitToss.Engine;
using FruitToss.Engine.UI;
using FruitToss.Game.UI;

namespace FruitToss.Game.Scene.Screens;

/// <summary>
/// The screens of the scene, in drawing order: the main screen, the HUD with its summary panel, and
/// the overlays; then the screen manager that holds them, and the bindings between them.
/// </summary>
public static class ScreensSetup
{
    /// <summary>Builds the screens on <paramref name="canvas"/>. Throws a content error when a picture of theirs is missing.</summary>
    public static UIManager Build(Runtime runtime, Canvas canvas)
    {
        var kit = new ScreenKit(runtime);
        var manager = new GameObject(runtime, "UIManager").AddComponent<UIManager>();
        manager.screens = canvas.Transform;
        manager.main = MainScreenLayout.Build(kit, canvas.Transform, out var mainButtons);
        manager.game = HudLayout.Build(kit, canvas.Transform);
        manager.game.summaryPanel = SummaryPanelLayout.Build(kit, manager.game.Transform);
        manager.knifeShop = KnifeShopLayout.Build(kit, canvas.Transform);
        manager.setting = SettingsLayout.Build(kit, canvas.Transform);
        manager.achievement = AchievementsLayout.Build(kit, canvas.Transform);
        // The pause dims the flying rewards and tutorial tips too, which are drawn after the screens.
        var pauseCanvas = Canvas.Create(runtime, "PauseCanvas", sortingOrder: 1);
        manager.pause = PauseLayout.Build(kit, pauseCanvas.Transform);
        // The reach notice shows over every screen, so it has a canvas of its own above them.
        var notices = Canvas.Create(runtime, "Notices", sortingOrder: 1);
        manager.achievement.unlockedBar = AchievementNoticeLayout.Build(kit, notices.Transform);
        var collection = CollectionLayout.Build(kit, canvas.Transform, manager.game.Transform);
        manager.collection = collection;

        mainButtons.Settings.OnClick += manager.setting.Open;
        mainButtons.Achievement.OnClick += manager.achievement.Open;
        mainButtons.Shop.OnClick += manager.knifeShop.Open;
        mainButtons.Collection.OnClick += collection.Open;
        return manager;
    }
}
