using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.UI;
using FruitToss.Game.UI;

namespace FruitToss.Testing;

/// <summary>The screens, and taps on their widgets in view pixels.</summary>
public partial class SceneHost
{
    public UIManager Screens => Game.uiManager!;
    public UI_Main Main => Screens.main!;
    public UI_Game Hud => Screens.game!;
    public UI_Game_SummaryPanel Summary => Hud.summaryPanel!;
    public UI_SettingManager Settings => Screens.setting!;
    public UI_AchievementManager Achievements => Screens.achievement!;

    /// <summary>Opens the settings and waits for their card to grow in.</summary>
    public void OpenSettings()
    {
        Settings.Open();
        StepSeconds(0.4f);
    }

    /// <summary>A tap on the middle of a widget, in view pixels.</summary>
    public void Tap(Component widget) => Tap(widget.GameObject.RectTransform!);

    public void Tap(RectTransform widget)
    {
        var c = Centre(widget);
        Host.Tap(c.X, c.Y);
    }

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
