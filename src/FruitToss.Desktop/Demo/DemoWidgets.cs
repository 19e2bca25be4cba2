/*
 * Builds a hidden page of sample widgets once, along with the button that reveals it. Build makes
 * the canvas and the page, then passes the page's transform to one method per widget group, and
 * these assemble their objects with Box and Caption. After that only the click and submit handlers
 * run, working on the objects they captured; the class itself keeps no changing state. ToView
 * stands apart: it turns canvas points, such as the public centres, into view pixels.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.UI;
using PlatformServices = FruitToss.Engine.Platform.Services;

namespace FruitToss.Desktop.Demo;

/// <summary>
/// The demo's widget page, over the rest of the demo and opened by its "WIDGETS" button: a list of
/// 100 button rows and a grid of fruit icons, each in a scroll view, a snapping fruit carousel, and
/// two text fields (any text, and whole numbers) that Tab moves between. Positions are canvas units
/// from the canvas centre.
/// </summary>
public static class DemoWidgets
{
    public const int RowCount = 100;

    /// <summary>
    /// Y grows upwards, so the open button sits near the bottom of the canvas and the close button
    /// near the top.
    /// </summary>
    public static readonly Vector2 OpenButtonCentre = new(400, -860);
    public static readonly Vector2 CloseButtonCentre = new(400, 860);
    public static readonly Vector2 ListCentre = new(-255, 380);
    public static readonly Vector2 ListSize = new(480, 820);
    public static readonly Vector2 TextFieldCentre = new(0, -560);
    public static readonly Color RowColor = new(1f, 0.55f, 0.2f);

    /// <summary>
    /// Each name is also the file name of a sprite under Icons/Fruits/, so an entry can change only
    /// together with its sprite.
    /// </summary>
    private static readonly string[] Fruits =
    {
        "Apple", "Banana", "Coconut", "Kiwi", "Lemon", "Mango", "Orange", "Peach", "Pear", "Pineapple", "Plum", "Strawberry", "Watermelon",
    };

    /// <summary>Where a canvas point (from the centre) is in view pixels (origin bottom-left) for a view of that size.</summary>
    public static Vector2 ToView(Vector2 canvasPoint, int viewWidth, int viewHeight)
    {
        // The smaller ratio makes the whole reference area fit: a view wider than that shape takes
        // its scale from the height and has spare width at the sides. The canvas centre lands
        // mid-view whatever the scale, at (270, 480) for 540x960.
        float scale = Math.Min(viewWidth / Canvas.ReferenceResolution.X, viewHeight / Canvas.ReferenceResolution.Y);
        return new Vector2(viewWidth / 2f, viewHeight / 2f) + canvasPoint * scale;
    }

    /// <summary>Builds the page (hidden) and its open button on the demo's canvas.</summary>
    public static void Build(Runtime runtime, Transform demoCanvas, FontAsset? font)
    {
        var canvas = Canvas.Create(runtime, "Widgets Canvas", sortingOrder: 5);
        var page = Box(runtime, "Widgets Page", canvas.Transform, Vector2.Zero, Vector2.Zero);
        page.RectTransform!.Stretch();
        page.AddComponent<Image>().Color = new Color(0.1f, 0.11f, 0.17f);

        var title = Caption(runtime, page.Transform, font, "Widgets", 96, new Vector2(0, 860), new Vector2(500, 120));
        title.Color = new Color(1f, 0.86f, 0.3f);
        PageButton(runtime, page.Transform, font, "CLOSE", CloseButtonCentre, () => page.SetActive(false));
        // This button goes on the demo's canvas, not on the page, because it must stay visible
        // while the page is inactive. CLOSE is a child of the page and hides with it.
        PageButton(runtime, demoCanvas, font, "WIDGETS", OpenButtonCentre, () => page.SetActive(true));

        // Despite the variable's name, this is the sound a row plays when clicked.
        var toast = runtime.Resources.Load<AudioClip>("Sounds/ui_btn_common");
        BuildList(runtime, page.Transform, font, toast);
        BuildGrid(runtime, page.Transform);
        BuildCarousel(runtime, page.Transform, font);
        BuildFields(runtime, page.Transform, font);
        // Hidden only after everything is built. The buttons just switch the page on and off, so
        // nothing is rebuilt on opening.
        page.SetActive(false);
    }

    private static void BuildList(Runtime runtime, Transform page, FontAsset? font, AudioClip? click)
    {
        var scroll = ScrollRect.Create(page, "Row List", ListSize);
        scroll.Rect.AnchoredPosition = ListCentre;
        var list = scroll.Content!.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Padding = LayoutPadding.All(10);
        list.Spacing = 10;
        list.ChildControlWidth = true;
        // The content takes its height from its rows: 100 x 90, plus 99 gaps of 10 and 2 x 10 of
        // padding, is 10010 units, scrolled through a view 820 high.
        scroll.Content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var sprite = runtime.Resources.Load<Sprite>("Sprites/Common/white");
        for (int i = 1; i <= RowCount; i++)
        {
            // The width is left at 0 because the layout group controls it; only the height of 90
            // counts.
            var row = Box(runtime, "Row " + i, scroll.Content, Vector2.Zero, new Vector2(0, 90));
            var image = row.AddComponent<Image>();
            image.Sprite = sprite;
            image.Color = RowColor;
            var button = row.AddComponent<Button>();
            // Declared inside the loop so that each handler captures its own text. A handler that
            // used i would see its value after the loop and show "Row 101" for every row.
            string name = "Row " + i;
            button.OnClick += () =>
            {
                if (click != null)
                {
                    PlatformServices.Audio.PlayOneShot(click, 1f);
                }
                PlatformServices.Toast.Show(name);
            };
            var caption = Caption(runtime, row.Transform, font, name, 48, Vector2.Zero, new Vector2(400, 80));
            // With anchors and pivot all at the middle, the caption stays centred whatever width
            // the layout gives the row.
            caption.Rect.AnchorMin = caption.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
            caption.Rect.Pivot = new Vector2(0.5f, 0.5f);
            caption.Color = new Color(0.2f, 0.08f, 0.05f);
        }
    }

    private static void BuildGrid(Runtime runtime, Transform page)
    {
        var scroll = ScrollRect.Create(page, "Icon Grid", ListSize);
        // Mirrors the list across the canvas centre: -255 becomes 255. Both are 480 wide, which
        // leaves 30 units between them.
        scroll.Rect.AnchoredPosition = new Vector2(-ListCentre.X, ListCentre.Y);
        scroll.MovementType = MovementType.Clamped;
        var grid = scroll.Content!.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(140, 140);
        grid.Spacing = new Vector2(15, 15);
        // Three columns fill the width exactly: 3 x 140, plus 2 gaps of 15 and 2 x 15 of padding,
        // is 480, the same as ListSize.X. Change one of these numbers and the others must follow.
        grid.ColumnCount = 3;
        grid.Padding = LayoutPadding.All(15);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        scroll.Content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 36; i++)
        {
            // Size zero is enough here, since the grid sizes its children from CellSize.
            var cell = Box(runtime, "Cell " + i, scroll.Content, Vector2.Zero, Vector2.Zero);
            cell.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.12f);
            var icon = Box(runtime, "Icon", cell.Transform, Vector2.Zero, new Vector2(120, 120));
            var image = icon.AddComponent<Image>();
            // The 36 cells outnumber the 13 fruits, so the index wraps: cell 13 is Apple again and
            // cell 35 is Pineapple.
            image.Sprite = runtime.Resources.Load<Sprite>("Icons/Fruits/" + Fruits[i % Fruits.Length]);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        }
    }

    private static void BuildCarousel(Runtime runtime, Transform page, FontAsset? font)
    {
        var carousel = SnapCarousel.Create(page, "Fruit Carousel", new Vector2(1040, 380), spacing: 40);
        carousel.Rect.AnchoredPosition = new Vector2(0, -260);
        foreach (var fruit in Fruits)
        {
            var cell = Box(runtime, fruit, carousel.Content!, Vector2.Zero, new Vector2(240, 320));
            cell.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.15f);
            // The icon is raised by 25 to make room for the name: it spans -75 to 125 and the
            // caption -153 to -97, both inside the cell's half height of 160.
            var icon = Box(runtime, "Icon", cell.Transform, new Vector2(0, 25), new Vector2(200, 200));
            var image = icon.AddComponent<Image>();
            image.Sprite = runtime.Resources.Load<Sprite>("Icons/Fruits/" + fruit);
            image.PreserveAspect = true;
            Caption(runtime, cell.Transform, font, fruit, 36, new Vector2(0, -125), new Vector2(230, 56));
        }
        // The look goes on the carousel's own object because it measures each cell's distance from
        // its own position. Cells are 240 wide and 40 apart, so with one centred its neighbour is
        // 280 away and shrinks to 1 - 0.4 x 280 / 500 = 0.776.
        carousel.GameObject.AddComponent<DemoCarouselLook>().Carousel = carousel;
        carousel.StartItem = 0;
    }

    private static void BuildFields(Runtime runtime, Transform page, FontAsset? font)
    {
        var text = InputField.Create(page, "Text Field", new Vector2(760, 110), font, 44, "Type here, Enter to submit");
        text.Rect().AnchoredPosition = TextFieldCentre;
        var number = InputField.Create(page, "Number Field", new Vector2(760, 110), font, 44, "Whole number (Tab)");
        number.Rect().AnchoredPosition = new Vector2(0, -700);
        number.ContentType = ContentType.Integer;
        number.CharacterLimit = 12;
        // Constructed for its effect on the two fields alone, so the result is discarded.
        _ = new FocusOrder(text, number);
        // Both fields report to this one caption, so a later submission from either replaces what
        // it showed.
        var said = Caption(runtime, page, font, "", 40, new Vector2(0, -810), new Vector2(900, 70));
        text.Submitted += value => said.Value = "Submitted: " + value;
        number.Submitted += value => said.Value = "Number: " + value;
    }

    /// <summary>
    /// The cast throws on an object without a RectTransform, so call this only on UI components.
    /// </summary>
    private static RectTransform Rect(this Component c) => (RectTransform)c.Transform;

    private static void PageButton(Runtime runtime, Transform parent, FontAsset? font, string label, Vector2 centre, Action onClick)
    {
        var obj = Box(runtime, label + " Button", parent, centre, new Vector2(240, 100));
        obj.AddComponent<Image>().Sprite = runtime.Resources.Load<Sprite>("Sprites/UI/button_blue");
        obj.AddComponent<Button>().OnClick += onClick;
        var caption = Caption(runtime, obj.Transform, font, label, 44, Vector2.Zero, new Vector2(220, 80));
        caption.Rect.AnchorMin = caption.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        caption.Rect.Pivot = new Vector2(0.5f, 0.5f);
    }

    /// <summary>
    /// Returns the Text so that callers can set colour and anchors afterwards; the font may be null
    /// and is passed on as it is.
    /// </summary>
    private static Text Caption(Runtime runtime, Transform parent, FontAsset? font, string value, int size, Vector2 position, Vector2 box)
    {
        var text = Box(runtime, "Caption", parent, position, box).AddComponent<Text>();
        text.Font = font;
        text.Value = value;
        text.FontSize = size;
        return text;
    }

    /// <summary>
    /// Every plain object of the page comes from here. The isUi flag is what lets callers and the
    /// lines below rely on RectTransform being there.
    /// </summary>
    private static GameObject Box(Runtime runtime, string name, Transform parent, Vector2 position, Vector2 size)
    {
        var obj = new GameObject(runtime, name, parent, isUi: true);
        obj.RectTransform!.SizeDelta = size;
        obj.RectTransform.AnchoredPosition = position;
        return obj;
    }
}
