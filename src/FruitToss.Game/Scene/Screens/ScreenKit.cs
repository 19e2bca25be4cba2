using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.UI;

namespace FruitToss.Game.Scene.Screens;

/// <summary>
/// The building blocks of the screens' layouts, in canvas units: rectangles placed by an anchor
/// point of their parent, pictures, labels that follow the language, and buttons that punch when
/// pressed.
/// </summary>
internal sealed class ScreenKit
{
    public ScreenKit(Runtime runtime)
    {
        Runtime = runtime;
        Art = new UiArt(runtime);
        Latin = SceneFonts.Latin(runtime);
        // The Chinese font has no Latin letters or digits, and the screens mix them ("关卡 12",
        // "全民K歌"): both languages use the Latin font, which falls back to the Chinese one.
        Fonts = [Latin, Latin];
    }

    public Runtime Runtime { get; }
    public UiArt Art { get; }

    /// <summary>The Latin font with its Chinese fallback: for numbers, which read the same in both languages.</summary>
    public FontAsset? Latin { get; }

    /// <summary>The font of each language, for the labels that follow it.</summary>
    public FontAsset?[] Fonts { get; }

    /// <summary>
    /// A rectangle of <paramref name="size"/> whose pivot sits on the parent's point
    /// <paramref name="anchor"/> (0..1 each way) moved by <paramref name="pos"/>.
    /// </summary>
    public GameObject Node(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Vector2? pivot = null)
    {
        var obj = new GameObject(Runtime, name, parent, isUi: true);
        var rect = obj.RectTransform!;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.AnchoredPosition = pos;
        rect.SizeDelta = size;
        return obj;
    }

    /// <summary>A rectangle at the centre of its parent.</summary>
    public GameObject Centred(string name, Transform parent, Vector2 pos, Vector2 size) =>
        Node(name, parent, new Vector2(0.5f, 0.5f), pos, size);

    /// <summary>A rectangle over the whole parent, less the margins.</summary>
    public GameObject Stretched(string name, Transform parent, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var obj = new GameObject(Runtime, name, parent, isUi: true);
        obj.RectTransform!.Stretch(left, bottom, right, top);
        return obj;
    }

    /// <summary>A picture on <paramref name="obj"/>; sliced when the sprite has borders. It lets the pointer through.</summary>
    public Image Picture(GameObject obj, Sprite? sprite, Color? color = null)
    {
        return obj.AddComponent(new Image
        {
            Sprite = sprite,
            Type = sprite != null && sprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple,
            Color = color ?? Color.White,
            RaycastTarget = false,
        });
    }

    /// <summary>A picture that keeps its proportions inside its rectangle (icons).</summary>
    public Image Icon(string name, Transform parent, Sprite sprite, Vector2 pos, float side, Vector2? anchor = null)
    {
        var obj = Node(name, parent, anchor ?? new Vector2(0.5f, 0.5f), pos, new Vector2(side, side), new Vector2(0.5f, 0.5f));
        var image = Picture(obj, sprite);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>
    /// A label that changes font with the language, and text too when <paramref name="keyword"/> is
    /// given; without one it is written by its screen.
    /// </summary>
    public Text Label(GameObject obj, TextStyle style, string keyword = "")
    {
        var text = Number(obj, style);
        text.Wrap = style.Wrap;
        int[] sizes = [style.Size, Math.Max(style.Size, ScreenValues.ChineseLeastSize)];
        obj.AddComponent(new LocalizationText { fonts = Fonts, fontSizes = sizes, keyword = keyword });
        return text;
    }

    /// <summary>A single-line label for numbers and other texts that read the same in both languages.</summary>
    public Text Number(GameObject obj, TextStyle style)
    {
        var text = obj.AddComponent(new Text
        {
            Font = Latin,
            FontSize = style.Size,
            MinFontSize = Math.Max(12, style.Size / 2),
            Color = style.Color,
            Alignment = style.Alignment,
            OutlineWidth = style.Outline,
            OutlineColor = style.OutlineColor ?? ScreenValues.Ink,
            BestFit = true,
            Wrap = false,
            RichText = false,
        });
        if (style.Shadow)
        {
            obj.AddComponent(new Shadow { EffectColor = ScreenValues.TextShadow, EffectDistance = new Vector2(0, -5) });
        }
        return text;
    }

    /// <summary>
    /// Makes <paramref name="face"/>'s object a button: it catches the pointer, punches its scale
    /// when pressed and runs <paramref name="onClick"/> when clicked (or what is bound to it later).
    /// </summary>
    public Button Button(Image face, Action? onClick, AnimatedButton.Type punchOn = AnimatedButton.Type.Press)
    {
        face.RaycastTarget = true;
        var obj = face.GameObject;
        var button = obj.AddComponent(new Button { TargetGraphic = face });
        obj.AddComponent(new TweenAnimation
        {
            Id = AnimatedButton.DefaultId,
            Kind = TweenKind.PunchScale,
            Punch = ScreenValues.ButtonPunch,
            Duration = ScreenValues.ButtonPunchTime,
            Vibrato = 5,
            Elasticity = 0.6f,
            Unscaled = true,
        });
        obj.AddComponent(new AnimatedButton { type = punchOn });
        if (onClick != null)
        {
            button.OnClick += onClick;
        }
        return button;
    }

    /// <summary>A punch of the object's scale, restarted by code (counters when a coin lands).</summary>
    public TweenAnimation Punch(GameObject obj, float amount = 0.3f) => obj.AddComponent(new TweenAnimation
    {
        Id = "Punch",
        Kind = TweenKind.PunchScale,
        Punch = new Vector3(amount, amount, 0),
        Duration = 0.3f,
        Vibrato = 4,
        Elasticity = 0.5f,
    });

    /// <summary>The red dot of a button, on its top-right corner; hidden until its screen shows it.</summary>
    public GameObject RedDot(Transform button, Vector2 inset)
    {
        var dot = Node("RedDot", button, new Vector2(1, 1), -inset, new Vector2(ScreenValues.RedDotSize, ScreenValues.RedDotSize),
            new Vector2(0.5f, 0.5f));
        Picture(dot, Art.Icon("red_dot"));
        dot.AddComponent(new Gameplay.TipPulse { amplitude = 0.1f, period = 0.9f });
        dot.SetActive(false);
        return dot;
    }

    /// <summary>Makes graphics drawn on a face dim together with it.</summary>
    public static void FollowFace(Image face, params Graphic[] graphics)
    {
        foreach (var g in graphics)
        {
            g.GameObject.AddComponent(new FaceTint { Face = face, BaseColor = g.Color });
        }
    }
}
