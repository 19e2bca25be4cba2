using System.Numerics;
using FruitToss.Engine.Assets;

namespace FruitToss.Engine.UI;

/// <summary>Building an input field in code.</summary>
public sealed partial class InputField
{
    /// <summary>
    /// Makes a field of <paramref name="size"/> canvas units under <paramref name="parent"/> (anchored
    /// at its centre): a white background <see cref="Image"/> (give it a sprite and colour), a masked
    /// "Text Area" inset by 24 units, and in it the "Placeholder" and "Text" labels and the "Caret".
    /// </summary>
    public static InputField Create(Transform parent, string name, Vector2 size, FontAsset? font, int fontSize = 48, string placeholder = "")
    {
        var runtime = parent.GameObject.Runtime;
        var root = new GameObject(runtime, name, parent, isUi: true);
        root.RectTransform!.SizeDelta = size;
        root.AddComponent<Image>();

        var area = new GameObject(runtime, "Text Area", root.Transform, isUi: true).RectTransform!;
        area.Stretch(24, 6, 24, 6);
        area.GameObject.AddComponent<RectMask>();

        var hint = Label(runtime, "Placeholder", area, font, fontSize, new Color(0.45f, 0.45f, 0.5f));
        hint.Value = placeholder;
        hint.Rect.Stretch();
        var text = Label(runtime, "Text", area, font, fontSize, new Color(0.12f, 0.12f, 0.16f));

        var caret = new GameObject(runtime, "Caret", area, isUi: true).AddComponent<Image>();
        caret.Color = new Color(0.12f, 0.12f, 0.16f);
        caret.RaycastTarget = false;

        var field = root.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.Caret = caret;
        field.Refresh();
        return field;
    }

    private static Text Label(Runtime runtime, string name, RectTransform area, FontAsset? font, int fontSize, Color color)
    {
        var label = new GameObject(runtime, name, area, isUi: true).AddComponent<Text>();
        label.Font = font;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleLeft;
        label.Wrap = false;
        label.BestFit = false;
        label.RichText = false;
        return label;
    }
}
