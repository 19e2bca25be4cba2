/*
 * Builds the developer panel in code and wires each control to a ConsoleManager handler, so the
 * result works as soon as Build returns. Build is the entry point: it makes the canvas, lets
 * BuildPanel assemble the closed panel, then adds the toggle and the corner button that opens it.
 * BuildPanel stacks the rows down the card with a running y, and the row helpers all place their
 * controls by distance from the row's left edge. The handlers read their input fields from the
 * ConsoleManager, so those references must be set before anyone can press a button.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Hosting;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.DeviceServices;
using V = FruitToss.Game.Scene.Screens.ScreenValues;

namespace FruitToss.Game.Scene.Screens;

/// <summary>
/// The developer console, built only with --dev, on its own canvas above every screen (toasts and
/// ads, drawn by the host, stay above it): a small DEV button in the bottom-right corner, and the
/// panel: the live log, a field and button for gold, diamonds and the level, a key and value with
/// their save button, the wipe, the two banner buttons, and the warning line.
/// </summary>
internal static class ConsoleLayout
{
    public const int SortingOrder = 50;
    public static readonly Vector2 CardSize = new(1000, 1560);
    public static readonly Vector2 DevButtonSize = new(120, 60);
    public const float RowWidth = 900;
    public const float RowHeight = 112;
    /// <summary>
    /// Top of one row to the top of the next: 136 - 112 leaves a gap of 24.
    /// </summary>
    public const float RowStep = 136;
    public const float FieldWidth = 540;
    public const float ButtonGap = 20;
    public const int FieldFontSize = 44;

    /// <summary>
    /// Returns null without --dev, before anything is created, so callers must accept a missing
    /// console.
    /// </summary>
    public static ConsoleManager? Build(Runtime runtime)
    {
        if (!LaunchOptions.Dev)
        {
            return null;
        }
        var canvas = Canvas.Create(runtime, "DevCanvas", SortingOrder);
        var kit = new ScreenKit(runtime);
        var console = BuildPanel(kit, canvas.Transform);

        // The toggle gets an object of its own beside the panel, because the panel's root is
        // switched off while closed and the toggle has to stay active to open it.
        var toggle = new GameObject(runtime, "ConsoleToggle", canvas.Transform, isUi: true).AddComponent<ConsoleToggle>();
        toggle.console = console;
        var dev = kit.Node("DevButton", canvas.Transform, new Vector2(1, 0), new Vector2(-6, 6), DevButtonSize, new Vector2(1, 0));
        var devButton = kit.Button(kit.Picture(dev, kit.Art.Sprite("button_grey"), new Color(1, 1, 1, 0.85f)), toggle.OnDevBtn);
        // In a level the press would throw a knife before the click opens the console: hold the level from the press.
        devButton.OnPress += ConsoleManager.HoldRunningLevel;
        kit.Label(kit.Node("Caption", dev.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 4), DevButtonSize), V.ButtonText.With(32), ConsoleKeywords.Dev);
        return console;
    }

    private static ConsoleManager BuildPanel(ScreenKit kit, Transform canvas)
    {
        var root = kit.Stretched("UI_Console", canvas);
        // The dim fills the view and catches the pointer, so presses beside the card don't reach
        // the screen below.
        kit.Picture(root, null, V.Dim).RaycastTarget = true;
        var console = root.AddComponent<ConsoleManager>();

        var card = kit.Centred("Card", root.Transform, Vector2.Zero, CardSize);
        kit.Picture(card, kit.Art.Sprite("panel_dark"));
        kit.Label(kit.Node("Title", card.Transform, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(760, 90)), V.Heading.With(60), ConsoleKeywords.Title);
        MainScreenLayout.RoundButton(kit, card.Transform, "Close", "button_round_red", "icon_close", new Vector2(1, 1), new Vector2(30, 40),
            new Vector2(1, 1), 110, console.Close);

        var log = kit.Node("Log", card.Transform, new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(RowWidth, 250), new Vector2(0.5f, 1));
        console.logTxt = kit.Number(log, V.Body.With(42) with { Alignment = TextAnchor.UpperLeft });
        // The log wraps at the row's width and keeps its font size, where best fit would shrink
        // the text as lines are added.
        console.logTxt.Wrap = true;
        console.logTxt.BestFit = false;

        // The top of the current row, measured down from the card's top. Each "y -= RowStep" moves
        // it and passes the new value in one go: gold -420, diamonds -556, level -692, save -828,
        // wipe -964, banners -1100, so a row's order here is its place on the card.
        float y = -420;
        // The action must be a lambda: goldInput is assigned only after FieldRow returns, so it is
        // still unset here and has to be read at the press. The next two rows do the same.
        console.goldInput = FieldRow(kit, card.Transform, "Gold", y, ConsoleKeywords.GoldHint, ConsoleKeywords.AddGold, () => console.OnAddGold(console.goldInput!));
        console.diamondInput = FieldRow(kit, card.Transform, "Diamond", y -= RowStep, ConsoleKeywords.DiamondsHint, ConsoleKeywords.AddDiamonds,
            () => console.OnAddDiamond(console.diamondInput!));
        console.levelInput = FieldRow(kit, card.Transform, "Level", y -= RowStep, ConsoleKeywords.LevelHint, ConsoleKeywords.SetLevel,
            () => console.OnSetLevel(console.levelInput!));
        (console.keyInput, console.valueInput) = SaveRow(kit, card.Transform, y -= RowStep, console);

        var wipe = Row(kit, card.Transform, "Wipe", y -= RowStep);
        CaptionedButton(kit, wipe.Transform, "WipeButton", "button_red", ConsoleKeywords.Wipe, 0, RowWidth, console.OnDeleteDataBtn);
        var banner = Row(kit, card.Transform, "Banner", y -= RowStep);
        // Two equal buttons with one gap fill the row: (900 - 20) / 2 = 440, the second starting
        // at 460 and ending at 900.
        float half = (RowWidth - ButtonGap) / 2;
        CaptionedButton(kit, banner.Transform, "LoadBanner", "button_blue", ConsoleKeywords.LoadBanner, 0, half, console.OnRequestCommonBannerBtn);
        CaptionedButton(kit, banner.Transform, "ShowBanner", "button_blue", ConsoleKeywords.ShowBanner, half + ButtonGap, half,
            () => console.OnSetCommonBannerBtn(true));

        var warning = kit.Node("Warning", card.Transform, new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(RowWidth, 120), new Vector2(0.5f, 0));
        console.warningTxt = kit.Number(warning, V.Body.With(38) with { Color = V.Gold, Alignment = TextAnchor.MiddleCenter });
        console.warningTxt.Wrap = true;

        // Comes after the rows because it needs all five fields. The object itself isn't kept; the
        // fields are listed from top to bottom, key before value.
        _ = new FocusOrder(console.goldInput, console.diamondInput, console.levelInput, console.keyInput, console.valueInput);
        root.AddComponent(new FocusScope());
        root.SetActive(false);
        return console;
    }

    /// <summary>An integer field and the button of its action; Enter in the field runs the action too.</summary>
    private static InputField FieldRow(ScreenKit kit, Transform card, string name, float y, string hint, string caption, Action action)
    {
        var row = Row(kit, card, name, y);
        var field = Field(kit, row.Transform, name + "Input", 0, FieldWidth, hint);
        field.ContentType = ContentType.Integer;
        // Longer than any 64-bit number, which takes at most 20 characters with its sign, so the
        // action must expect values out of range.
        field.CharacterLimit = 24;
        field.Submitted += _ => action();
        CaptionedButton(kit, row.Transform, name + "Button", "button_green", caption, FieldWidth + ButtonGap, RowWidth - FieldWidth - ButtonGap, action);
        return field;
    }

    private static (InputField Key, InputField Value) SaveRow(ScreenKit kit, Transform card, float y, ConsoleManager console)
    {
        var row = Row(kit, card, "Save", y);
        // Key and value share the width of one ordinary field, which keeps the save button in line
        // with those above: 330 + 20 + 190 = 540.
        float keyWidth = 330, valueWidth = FieldWidth - keyWidth - ButtonGap;
        var key = Field(kit, row.Transform, "keyInput", 0, keyWidth, ConsoleKeywords.KeyHint);
        key.CharacterLimit = ConsoleManager.MaxKeyLength + 1; // one over, so a pasted long key is refused, not cut
        var value = Field(kit, row.Transform, "valueInput", keyWidth + ButtonGap, valueWidth, ConsoleKeywords.ValueHint);
        value.ContentType = ContentType.Integer;
        value.CharacterLimit = 24;
        // Enter in the key only moves on to the value; Enter there saves, as the button does.
        key.Submitted += _ => value.Focus();
        value.Submitted += _ => console.OnSetSaveBtn();
        CaptionedButton(kit, row.Transform, "SaveButton", "button_green", ConsoleKeywords.Save, FieldWidth + ButtonGap, RowWidth - FieldWidth - ButtonGap,
            console.OnSetSaveBtn);
        return (key, value);
    }

    /// <summary>
    /// The pivot is the row's top centre, so y is its upper edge: -420 covers 420 to 532 below the
    /// card's top.
    /// </summary>
    private static GameObject Row(ScreenKit kit, Transform card, string name, float y) =>
        kit.Node(name, card, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(RowWidth, RowHeight), new Vector2(0.5f, 1));

    private static InputField Field(ScreenKit kit, Transform row, string name, float x, float width, string hintKeyword)
    {
        var field = InputField.Create(row, name, new Vector2(width, RowHeight), kit.Latin, FieldFontSize);
        var rect = field.GameObject.RectTransform!;
        // Anchored and pivoted at the row's left middle, so x is the field's left edge, the same
        // measure CaptionedButton uses.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 0.5f);
        rect.AnchoredPosition = new Vector2(x, 0);
        var face = field.GetComponent<Image>()!;
        face.Sprite = kit.Art.Sprite("panel_cream");
        // Slicing needs a border to keep the corners unstretched; a sprite without one is drawn
        // whole.
        face.Type = face.Sprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        face.RaycastTarget = true;
        field.Placeholder?.GameObject.AddComponent(new LocalizationText { fonts = kit.Fonts, keyword = hintKeyword });
        return field;
    }

    private static void CaptionedButton(ScreenKit kit, Transform row, string name, string sprite, string keyword, float x, float width, Action onClick)
    {
        var obj = kit.Node(name, row, new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(width, RowHeight), new Vector2(0, 0.5f));
        kit.Button(kit.Picture(obj, kit.Art.Sprite(sprite)), onClick);
        // The caption is smaller than its button, 310 by 92 on one of 340 by 112, which keeps the
        // text off the edges.
        kit.Label(kit.Node("Caption", obj.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(width - 30, RowHeight - 20)),
            V.ButtonText.With(44), keyword);
    }
}
