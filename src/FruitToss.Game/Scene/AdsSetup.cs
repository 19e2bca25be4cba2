using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Hosting;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.DeviceServices;
using FruitToss.Game.Gameplay;
using FruitToss.Game.Scene.Screens;
using PlatformServices = FruitToss.Engine.Platform.Services;

namespace FruitToss.Game.Scene;

/// <summary>
/// The ad manager, and the adapter over the advertising network when the platform has one, with
/// its status line: a small line at the top of the view, shown to developers (--dev) only.
/// </summary>
internal static class AdsSetup
{
    public static readonly Vector2 StatusSize = new(1000, 44);
    public static readonly Vector2 StatusOffset = new(0, -8);
    public static readonly TextStyle StatusStyle = new(30, new Color(1f, 1f, 1f, 0.8f), Outline: 3, Wrap: false);

    public static void Build(Runtime runtime, GameManager game, Canvas canvas)
    {
        game.adManager = new GameObject(runtime, "AdManager").AddComponent<AdManager>();
        if (PlatformServices.Ads == null)
        {
            return;
        }
        var adapter = new GameObject(runtime, "UnionADManager").AddComponent<UnionADManager>();
        adapter.slotCodes = AdSlotCodes.Load(DeploymentConfig.DefaultPath);
        var kit = new ScreenKit(runtime);
        var status = kit.Node("AdStatus", canvas.Transform, new Vector2(0.5f, 1f), StatusOffset, StatusSize);
        adapter.information = kit.Number(status, StatusStyle);
        status.SetActive(LaunchOptions.Dev);
    }
}
