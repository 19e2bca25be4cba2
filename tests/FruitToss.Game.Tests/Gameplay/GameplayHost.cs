using System.Numerics;

namespace FruitToss.Game.Tests.Gameplay;

/// <summary>The whole scene past its first frame with recording effects: <see cref="SceneHost"/> as the gameplay tests know it.</summary>
internal sealed class GameplayHost(int seed = 1, int width = 540, int height = 960)
    : SceneHost(width, height, seed, recordEffects: true, frames: 1)
{
    public RecordingEffects Effects => RecordedEffects!;

    /// <summary>The screen pixel over world point (x, y).</summary>
    public Vector2 Screen(float x, float y = 0) => ScreenPoint(x, y);
}
