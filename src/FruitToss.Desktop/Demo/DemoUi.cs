/*
 * Builds the demo's main canvas in one call to Build, which loads the shared font, lays out the
 * elements and finishes by handing the canvas to DemoWidgets for its open button. Ui creates and
 * places the rectangles and Label adds text on top of it, while the other helpers each make one
 * element. Two of them return a component, which Build gives to DemoPulse to animate. ButtonCentre
 * repeats the canvas scaling in plain arithmetic, so it has to agree with how ToastButton anchors
 * the button.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.UI;
using PlatformServices = FruitToss.Engine.Platform.Services;

namespace FruitToss.Desktop.Demo;

/// <summary>
/// The demo's canvas: a sliced panel with English and Chinese titles, a wrapped rich-text line, a
/// turned icon, radial and bar fills, a masked and fading box, a button that shows a toast, and a
/// button that opens the widget page (<see cref="DemoWidgets"/>).
/// </summary>
public static class DemoUi
{
    /// <summary>The button's centre in canvas units from the bottom-middle of the canvas.</summary>
    public static readonly Vector2 ButtonOffset = new(0, 300);

    /// <summary>
    /// Around its centre at (0, 300) the button covers x from -230 to 230 and y from 200 to 400, in
    /// canvas units.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(460, 200);

    public const string ToastText = "Hello from Fruit Toss! 你好";

    /// <summary>Where the button's centre is in view pixels (origin bottom-left) for a view of that size.</summary>
    public static Vector2 ButtonCentre(int viewWidth, int viewHeight)
    {
        // The smaller ratio wins, so the whole reference area fits in the view whatever its shape.
        float scale = Math.Min(viewWidth / Canvas.ReferenceResolution.X, viewHeight / Canvas.ReferenceResolution.Y);
        // The y has no half-height term because the button is anchored to the bottom edge. With a
        // view 540 wide and a scale of 0.5, the centre is at (270, 150).
        return new Vector2(viewWidth / 2f + ButtonOffset.X * scale, ButtonOffset.Y * scale);
    }

    public static void Build(Runtime runtime)
    {
        var canvas = Canvas.Create(runtime, "Canvas");
        var root = canvas.Transform;
        var font = runtime.Resources.Load<FontAsset>("Fonts/Lato-Black");

        var panelSprite = runtime.Resources.Load<Sprite>("Sprites/Common/rounded_panel");
        if (panelSprite != null)
        {
            // The border is set on the loaded sprite itself, not on the image. The sliced image
            // below needs it to keep the rounded corners unstretched while the middle grows to the
            // panel's size.
            panelSprite.Border = new Vector4(32);
        }
        var panel = Ui(runtime, "Panel", root, new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(980, 560), new Vector2(0.5f, 1f));
        var panelImage = panel.AddComponent<Image>();
        panelImage.Sprite = panelSprite;
        panelImage.Type = ImageType.Sliced;
        panelImage.Color = new Color(0.08f, 0.08f, 0.12f, 0.75f);
        panel.AddComponent<Shadow>().EffectDistance = new Vector2(8, -10);

        // The three labels hang from the panel's top edge: the title from -40 to -190, the Chinese
        // title from -190 to -310 and the line from -320 to -520. That leaves 40 units at the
        // bottom of the 560-high panel, so a taller box means moving those below it.
        var title = Label(runtime, "Title", panel.Transform, font, "Fruit Toss", 120, new Vector2(0, -40), new Vector2(900, 150));
        title.Color = new Color(1f, 0.86f, 0.3f);
        title.OutlineWidth = 4;
        Label(runtime, "Chinese Title", panel.Transform, font, "水果飞刀", 96, new Vector2(0, -190), new Vector2(900, 120));
        var line = Label(runtime, "Line", panel.Transform, font,
            "Knives fly up, fruits fall down. <color=#7CFC7C>Tap the green button</color> for a toast. 点击绿色按钮显示提示。",
            46, new Vector2(0, -320), new Vector2(900, 200));
        // Lets the text shrink from 46 down to 24 to fit its box.
        line.MinFontSize = 24;

        var icon = Ui(runtime, "Icon", root, new Vector2(0f, 0.5f), new Vector2(200, 120), new Vector2(200, 200), new Vector2(0.5f, 0.5f));
        var iconImage = icon.AddComponent<Image>();
        iconImage.Sprite = runtime.Resources.Load<Sprite>("Icons/Fruits/Apple");
        iconImage.PreserveAspect = true;
        icon.Transform.LocalRotation = 20f;
        icon.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);

        // The pulse object draws nothing; it only carries the component that drives the radial
        // image and the masked box's group.
        var pulse = new GameObject(runtime, "Pulse", root, isUi: true).AddComponent<DemoPulse>();
        pulse.Fill = Radial(runtime, root);
        Bar(runtime, root);
        pulse.Group = MaskedBox(runtime, root);
        ToastButton(runtime, root, font);
        // Called with this canvas's root so that the button opening the widget page stays here,
        // outside the page that gets hidden.
        DemoWidgets.Build(runtime, root, font);
    }

    private static Image Radial(Runtime runtime, Transform root)
    {
        var obj = Ui(runtime, "Radial", root, new Vector2(1f, 0.5f), new Vector2(-200, 120), new Vector2(200, 200), new Vector2(0.5f, 0.5f));
        var image = obj.AddComponent<Image>();
        image.Sprite = runtime.Resources.Load<Sprite>("Sprites/Common/circle");
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.Color = new Color(0.3f, 0.8f, 1f);
        // Only a first value: DemoPulse overwrites it on each update with a phase running from 0
        // towards 1.
        image.FillAmount = 0.65f;
        return image;
    }

    private static void Bar(Runtime runtime, Transform root)
    {
        var back = Ui(runtime, "Bar", root, new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(700, 50), new Vector2(0.5f, 0.5f));
        back.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.5f);
        // The fill is 20 narrower and 16 lower than its back, leaving a rim of 10 at the sides and
        // 8 above and below. At 0.7 it shows 476 of its 680 units, and as nothing here animates
        // it, it stays there.
        var fill = Ui(runtime, "Bar Fill", back.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(680, 34), new Vector2(0.5f, 0.5f));
        var image = fill.AddComponent<Image>();
        image.Sprite = runtime.Resources.Load<Sprite>("Sprites/Common/white");
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.7f;
        image.Color = new Color(1f, 0.55f, 0.2f);

        // Far too big for its box at 80: best fit brings it down until it fits on one line.
        var fit = Label(runtime, "Bar Caption", root, null, "Best fit shrinks a long caption until it fits its box", 80, Vector2.Zero, new Vector2(700, 60));
        // Label anchors to the parent's top, so the anchors are moved to the middle here. The
        // pivot stays at the top edge, which makes the caption reach from -40 down to -100.
        fit.Rect.AnchorMin = fit.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        fit.Rect.AnchoredPosition = new Vector2(0, -40);
        fit.MinFontSize = 16;
        fit.UpperCase = true;
        fit.GameObject.AddComponent<Shadow>().EffectDistance = new Vector2(3, -3);
    }

    /// <summary>A box that clips a larger turned picture to itself and fades in and out.</summary>
    private static CanvasGroup MaskedBox(Runtime runtime, Transform root)
    {
        var box = Ui(runtime, "Masked Box", root, new Vector2(0.5f, 0.5f), new Vector2(0, -330), new Vector2(300, 220), new Vector2(0.5f, 0.5f));
        box.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.15f);
        box.AddComponent<RectMask>();
        // DemoPulse takes this group's alpha between 0.35 and 1, which fades the box and the
        // picture inside it together.
        var group = box.AddComponent<CanvasGroup>();
        // At 360 square the picture is larger than the 300 by 220 box on both axes, so the mask
        // has something to cut at each angle. It must be a child of the box to be clipped.
        var inner = Ui(runtime, "Masked Apple", box.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360, 360), new Vector2(0.5f, 0.5f));
        inner.AddComponent<Image>().Sprite = runtime.Resources.Load<Sprite>("Icons/Fruits/Apple");
        inner.AddComponent<DemoSpinner>().DegreesPerSecond = -40f;
        return group;
    }

    private static void ToastButton(Runtime runtime, Transform root, FontAsset? font)
    {
        // The bottom-middle anchor and the centred pivot make ButtonOffset the button's centre,
        // which ButtonCentre relies on.
        var obj = Ui(runtime, "Toast Button", root, new Vector2(0.5f, 0f), ButtonOffset, ButtonSize, new Vector2(0.5f, 0.5f));
        obj.AddComponent<Image>().Sprite = runtime.Resources.Load<Sprite>("Sprites/UI/button_green");
        var button = obj.AddComponent<Button>();
        var click = runtime.Resources.Load<AudioClip>("Sounds/ui_btn_common");
        button.OnClick += () =>
        {
            // A missing sound only drops the click; the toast is still shown.
            if (click != null)
            {
                PlatformServices.Audio.PlayOneShot(click, 1f);
            }
            PlatformServices.Toast.Show(ToastText);
        };
        var caption = Label(runtime, "Caption", obj.Transform, font, "TOAST!", 72, Vector2.Zero, new Vector2(400, 140));
        // Label's top anchor and pivot are replaced by central ones, so that the zero position
        // means the middle of the button.
        caption.Rect.AnchorMin = caption.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        caption.Rect.Pivot = new Vector2(0.5f, 0.5f);
        caption.OutlineWidth = 3;
    }

    /// <summary>
    /// Anchor and pivot are both the parent's top middle, so the position gives the label's top
    /// edge and a negative y goes down.
    /// </summary>
    private static Text Label(Runtime runtime, string name, Transform parent, FontAsset? font, string value, int size, Vector2 position, Vector2 box)
    {
        var obj = Ui(runtime, name, parent, new Vector2(0.5f, 1f), position, box, new Vector2(0.5f, 1f));
        var text = obj.AddComponent<Text>();
        text.Font = font;
        text.Value = value;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }

    /// <summary>
    /// One point serves as both anchors, so the rectangle does not stretch with its parent and
    /// SizeDelta is its full size. The position runs from that anchor to the pivot.
    /// </summary>
    private static GameObject Ui(Runtime runtime, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot)
    {
        var obj = new GameObject(runtime, name, parent, isUi: true);
        // Not null, because the object was created with isUi set.
        var rect = obj.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return obj;
    }
}
