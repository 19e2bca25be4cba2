using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.UI;

namespace FruitToss.Game.UI;

public sealed partial class UI_Main
{
    // Optional looks of the ordinary points: the levels already played, the current one, the ones
    // ahead. Size and tint alone mark only the current one; these make the row read as a path.
    public Sprite? levelPointDoneSpr;
    public Sprite? levelPointCurrentSpr;
    public Sprite? levelPointLockedSpr;

    private Routine? _levelPointsRoutine;
    private LevelPointsEase? _levelPointsEase;

    /// <summary>The index of the current level's point among <paramref name="count"/> points.</summary>
    public static int CurrentPointIndex(int level, int count) => count > 0 ? (int)(((long)level - 1) % count + count) % count : 0;

    /// <summary>The marker's look for a level: it alternates between the two every five levels.</summary>
    public static int MarkerLookIndex(int level) => (int)((((long)level - 1) / 5 % 2 + 2) % 2);

    /// <summary>
    /// The start of the level points' ease (<see cref="LevelPointsEase"/>): the marker's look and the
    /// points' looks for <paramref name="level"/>; false when there are no points to ease.
    /// </summary>
    internal bool ShowLevelPointLooks(int level, out int current)
    {
        int n = levelPoints.Length;
        current = 0;
        if (n == 0)
        {
            return false;
        }
        if (Marker(n) is { } marker && levelPointSprs.Length >= 2)
        {
            marker.Sprite = levelPointSprs[MarkerLookIndex(level)];
        }
        int c = CurrentPointIndex(level, n);
        for (int i = 0; i < n - 1; i++)
        {
            if (PointImage(i) is { } image)
            {
                image.Sprite = (i < c ? levelPointDoneSpr : i == c ? levelPointCurrentSpr : levelPointLockedSpr) ?? image.Sprite;
            }
        }
        current = c;
        return true;
    }

    internal void MovePoints(int current, float fraction)
    {
        for (int i = 0; i < levelPoints.Length - 1; i++)
        {
            if (levelPoints[i] is not { } point)
            {
                continue;
            }
            float side = i == current ? levelPointBig : levelPointSmall;
            point.SizeDelta = Vector2.Lerp(point.SizeDelta, new Vector2(side, side), fraction);
            if (point.GameObject.GetComponent<Image>() is { } image)
            {
                image.Color = Color.Lerp(image.Color, i == current ? levelPointCurColor : Color.White, fraction);
            }
        }
    }

    private Image? PointImage(int i) => levelPoints[i]?.GameObject.GetComponent<Image>();

    private Image? Marker(int n) => PointImage(n - 1);
}
