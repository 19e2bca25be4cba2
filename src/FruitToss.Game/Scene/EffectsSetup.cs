using FruitToss.Engine;
using FruitToss.Game.Feedback;
using FruitToss.Game.Gameplay;
using V = FruitToss.Game.Scene.EffectValues;

namespace FruitToss.Game.Scene;

/// <summary>
/// The feedback part of the scene: the effect manager with its templates (registered under
/// "Prefabs/Effects/" too, beside the particle bursts read from files there) and the background.
/// </summary>
public static class EffectsSetup
{
    /// <summary>Run by the scene once the game flow controller exists. Throws when an effect picture is missing.</summary>
    public static EffectManager Build(Runtime runtime, GameManager gm)
    {
        var manager = new GameObject(runtime, "EffectManager").AddComponent<EffectManager>();
        manager.splash = Register(runtime, WorldEffectTemplates.Splash());
        manager.critical = Register(runtime, WorldEffectTemplates.Critical(runtime));
        manager.blade = Register(runtime, WorldEffectTemplates.Blade(runtime));
        manager.combo = Register(runtime, WorldEffectTemplates.Combo(runtime));
        manager.deadTips = Register(runtime, WorldEffectTemplates.Marker(runtime, "Fx_DeadTips",
            "Sprites/Effects/dead_tips", V.DeadTipsPulse, V.DeadTipsPulsePeriod));
        manager.overHeadTips = Register(runtime, WorldEffectTemplates.Marker(runtime, "Fx_OverHeadTips",
            "Sprites/Effects/overhead_tips", V.MarkerPulse, V.MarkerPulsePeriod));
        manager.overHeadWarningTips = Register(runtime, WorldEffectTemplates.Marker(runtime, "Fx_OverHeadWarningTips",
            "Sprites/Effects/overhead_warning", V.WarningPulse, V.WarningPulsePeriod));
        manager.tap = Register(runtime, ScreenEffectTemplates.Tap(runtime));
        manager.flyingGold = Register(runtime, ScreenEffectTemplates.FlyingIcon(runtime, "Fx_FlyingGold", "Sprites/Fly/coin"));
        manager.flyingDiamond = Register(runtime, ScreenEffectTemplates.FlyingIcon(runtime, "Fx_FlyingDiamond", "Sprites/Fly/diamond"));
        manager.popNumber = Register(runtime, ScreenEffectTemplates.PopNumber(runtime));
        gm.effectManager = manager;

        BackgroundSetup.Build(runtime);
        return manager;
    }

    private static Template Register(Runtime runtime, Template template)
    {
        runtime.Resources.Register(V.EffectsPrefix + template.Name, template);
        return template;
    }
}
