namespace FruitToss.Game.Tests.UI;

/// <summary>The whole scene past its first two frames: <see cref="SceneHost"/> under the name the screen tests know it by.</summary>
internal sealed class ScreenHost(int width = 540, int height = 960, int seed = 1, FixtureTables? tables = null)
    : SceneHost(width, height, seed, tables);
