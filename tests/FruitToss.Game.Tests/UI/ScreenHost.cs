using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.UI;
using FruitToss.Game.Gameplay;
using FruitToss.Game.Tests.Support;
using FruitToss.Game.UI;
using FruitToss.Testing;

namespace FruitToss.Game.Tests.UI;

/// <summary>The whole scene past its first frame, driven through the pointer as a player would.</summary>
internal sealed class ScreenHost
{
    public ScreenHost(int width = 540, int height = 960, int seed = 1, FixtureTables? tables = null)
    {
        Host = tables == null ? GameHosts.Scene(width, height, seed) : GameHosts.Scene(tables, width, height, seed);
        // Two frames: the HUD, put away and brought back on the first, starts on the second.
        Host.Step(2);
    }

    /// <summary>Opens the settings and waits for their card to grow in.</summary>
    public void OpenSettings()
    {
        Settings.Open();
        StepSeconds(0.4f);
    }

    public TestHost Host { get; }
    public GameManager Game => GameManager.Instance!;
    public UIManager Screens => Game.uiManager!;
    public UI_Main Main => Screens.main!;
    public UI_Game Hud => Screens.game!;
    public UI_Game_SummaryPanel Summary => Hud.summaryPanel!;
    public UI_SettingManager Settings => Screens.setting!;
    public UI_AchievementManager Achievements => Screens.achievement!;
    public float Now => Host.Runtime.Clock.Time;

    public IEnumerable<string> Sounds => Host.Fakes.Audio.Paths;

    /// <summary>A tap on the middle of a widget, in view pixels.</summary>
    public void Tap(Component widget) => Tap(widget.GameObject.RectTransform!);

    public void Tap(RectTransform widget)
    {
        var c = Centre(widget);
        Host.Tap(c.X, c.Y);
    }

    /// <summary>Steps until this much game time has passed.</summary>
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>The rectangle's corners in view pixels: min and max.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(RectTransform rect)
    {
        var r = rect.Rect;
        var a = rect.TransformPoint(new Vector3(r.X, r.Y, 0));
        var b = rect.TransformPoint(new Vector3(r.X + r.Z, r.Y + r.W, 0));
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    public static Vector2 Centre(RectTransform rect)
    {
        var (min, max) = Bounds(rect);
        return (min + max) / 2;
    }

    /// <summary>The widget named <paramref name="path"/> ("Card/Banner") under <paramref name="root"/>.</summary>
    public static RectTransform Find(Component root, string path)
    {
        Transform t = root.Transform;
        foreach (var name in path.Split('/'))
        {
            t = t.Find(name) ?? throw new InvalidOperationException($"no '{name}' under {t.GameObject.Name}");
        }
        return (RectTransform)t;
    }
}
