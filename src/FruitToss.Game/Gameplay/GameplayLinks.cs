using FruitToss.Engine;
using FruitToss.Engine.Platform;
using FruitToss.Game.Feedback;

namespace FruitToss.Game.Gameplay;

/// <summary>
/// How gameplay reaches the screens, effects and sounds. Each accessor yields null when its
/// receiver is not in the scene, and every caller then skips the call.
/// </summary>
internal static class GameplayLinks
{
    private static GameManager? _standInFor;
    private static IGameplayEffects? _standInEffects;

    public static GameManager? Game => GameManager.Instance;

    public static LevelManager? Level => GameManager.Instance?.levelManager;

    public static SoundManager? Sound => GameManager.Instance?.soundManager;

    public static ILevelHud? Hud => GameManager.Instance?.uiManager?.game;

    /// <summary>The scene's effect manager, or the recording stand-in a test gave for this scene.</summary>
    public static IGameplayEffects? Effects
    {
        get
        {
            var game = GameManager.Instance;
            return game != null && game == _standInFor ? _standInEffects : game?.effectManager;
        }
    }

    public static ICollectionUnlocks? Collection => GameManager.Instance?.uiManager?.collection as ICollectionUnlocks;

    public static void PlaySound(string name, float delay) => Sound?.Play(name, delay);

    /// <summary>Makes <paramref name="effects"/> the effects of this scene (a recording stand-in in tests).</summary>
    internal static void UseEffects(GameManager game, IGameplayEffects effects)
    {
        _standInFor = game;
        _standInEffects = effects;
    }

    public static void Toast(string message) => Services.Toast.Show(message);
}
