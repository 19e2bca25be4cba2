/*
 * Builds the settings overlay as a tree of objects under the given canvas and hands back the
 * UI_SettingManager that sits on its root. Build adds that component before the card, because the
 * rows bind their clicks to its methods, and then fills its image, text and toggle fields from
 * what the row helpers return. Rows hang from the card's top edge at a running y that Build lowers
 * after each one, so a row's place depends on the steps above it. The helpers keep no state of
 * their own.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Platform;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.UI;
using V = FruitToss.Game.Scene.Screens.ScreenValues;

namespace FruitToss.Game.Scene.Screens;

/// <summary>
/// The settings overlay: a card over the dimmed main screen with the title on a banner and a close
/// button on its corner; rows for sound, vibration and full screen (a switch each), the two languages,
/// rate and share, and the three social pages.
/// </summary>
internal static class SettingsLayout
{
    /// <summary>
    /// The height follows from the rows: the social row ends 1040 + 70 + 210 = 1320 below the
    /// card's top, which leaves 66 under it. Another row or a larger step needs a taller card.
    /// </summary>
    public static readonly Vector2 CardSize = new(920, 1386);
    /// <summary>
    /// Leaves (920 - 780) / 2 = 70 on each side of the card. Offsets inside the rows are reckoned
    /// against this width.
    /// </summary>
    public const float RowWidth = 780;

    public static UI_SettingManager Build(ScreenKit kit, Transform canvas)
    {
        var root = kit.Stretched("UI_Setting", canvas);
        var dim = kit.Picture(root, null, V.Dim);
        // The dim takes the pointer hits, so a press beside the card does not reach the main
        // screen beneath.
        dim.RaycastTarget = true;
        root.AddComponent(new CanvasGroup());
        root.AddComponent(new TweenAnimation { Kind = TweenKind.Fade, FromAlpha = 0, ToAlpha = 1, Duration = V.OverlayFade, PlayOnEnable = true, Unscaled = true });
        var setting = root.AddComponent<UI_SettingManager>();
        // Unreadable deployment settings do not stop the build: the overlay still appears, without
        // its profile pages.
        ReadProfilePages(setting);

        var card = kit.Centred("Card", root.Transform, new Vector2(0, -30), CardSize);
        kit.Picture(card, kit.Art.Sprite("panel_dark"));
        card.AddComponent(new TweenAnimation { Kind = TweenKind.Grow, Duration = 0.3f, PlayOnEnable = true, Unscaled = true });

        // With the pivot on its top edge, y = 70 lifts 70 of the banner's 200 above the card and
        // the other 130 cover it, so the first row at -190 starts 60 below the ribbon. The shift
        // of -20 ends the ribbon at x = 780, 50 short of the close button.
        var banner = kit.Node("Banner", card.Transform, new Vector2(0.5f, 1), new Vector2(-20, 70), new Vector2(680, 200), new Vector2(0.5f, 1));
        kit.Picture(banner, kit.Art.Sprite("ribbon_gold"));
        var title = kit.Node("Title", banner.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 18), new Vector2(460, 104));
        kit.Label(title, V.ButtonText.With(68), SceneKeywords.Setting);
        // Anchor and pivot are both the top right corner, so the offset pushes the button 34 right
        // and 44 up, out past the card.
        MainScreenLayout.RoundButton(kit, card.Transform, "Close", "button_round_red", "icon_close", new Vector2(1, 1), new Vector2(34, 44),
            new Vector2(1, 1), 124, setting.Close);

        // The top of the next row, measured down from the card's top. The rows start at -190,
        // -340, -490, -640, -850 and -1040; changing one step moves every row after it.
        float y = -190;
        (setting.soundImg, setting.soundTxt, setting.soundToggle) = SwitchRow(kit, card.Transform, "Sound", "icon_sound_on", SceneKeywords.Sound, y, setting.OnSoundBtn);
        // Has to come after the sound row, which sets soundImg; the lookup relies on the switch's
        // button being on the same object as its face.
        root.AddComponent(new FocusScope { Default = setting.soundImg.GetComponent<Button>() });
        // A row of 130 and a gap of 20.
        y -= 150;
        (setting.vibrationImg, setting.vibrationTxt, setting.vibrationToggle) =
            SwitchRow(kit, card.Transform, "Vibration", "icon_vibration_on", SceneKeywords.Vibration, y, setting.OnVibrationBtn);
        y -= 150;
        (setting.fullScreenImg, setting.fullScreenTxt, setting.fullScreenToggle) =
            SwitchRow(kit, card.Transform, "FullScreen", "icon_full_screen", SceneKeywords.FullScreen, y, setting.OnFullScreenBtn);
        y -= 150;
        setting.languageImgs = LanguageRow(kit, card.Transform, y, setting);
        // The language row is 130 high too, so this step leaves a wider gap of 80 before the
        // links.
        y -= 210;
        LinkRow(kit, card.Transform, y, setting);
        // The link buttons are 150 high, which leaves 40 above the social caption.
        y -= 190;
        SocialRow(kit, card.Transform, y, setting);

        // The overlay stays hidden until its root is activated, and the PlayOnEnable tweens play
        // at that moment.
        root.SetActive(false);
        return setting;
    }

    /// <summary>
    /// Returns the three parts that change with the setting, so that the caller can store them in
    /// the matching fields. The icon and caption stay fixed after the build.
    /// </summary>
    private static (Image Face, Text State, Toggle Toggle) SwitchRow(ScreenKit kit, Transform card, string name, string icon, string keyword, float y,
        Action onClick)
    {
        var row = Row(kit, card, name, y, 130);
        kit.Icon("Icon", row.Transform, kit.Art.Icon(icon), new Vector2(50, 0), 100, new Vector2(0, 0.5f));
        var captionObj = kit.Node("Caption", row.Transform, new Vector2(0, 0.5f), new Vector2(120, 0), new Vector2(330, 100), new Vector2(0, 0.5f));
        kit.Label(captionObj, V.Body.With(50) with { Color = Color.White }, keyword);

        var track = kit.Node("Switch", row.Transform, new Vector2(1, 0.5f), new Vector2(-140, 0), new Vector2(200, 100), new Vector2(1, 0.5f));
        var face = kit.Picture(track, kit.Art.Sprite("toggle_bg_on"));
        // The click belongs to the switch's face, so pressing the caption or the row's background
        // does nothing.
        kit.Button(face, onClick);
        // The knob is placed by its centre from the track's left edge. Being 100 wide on a track
        // of 200, it touches the left end at x = 50 and the right end at x = 150, the two
        // positions given to the toggle; resizing either part means changing both.
        var knob = kit.Node("Knob", track.Transform, new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(100, 100), new Vector2(0.5f, 0.5f));
        kit.Picture(knob, kit.Art.Sprite("toggle_knob"));
        var toggle = track.AddComponent(new Toggle
        {
            Track = face,
            OnSprite = kit.Art.Sprite("toggle_bg_on"),
            OffSprite = kit.Art.Sprite("toggle_bg_off"),
            Knob = knob.RectTransform,
            KnobOffX = 50,
            KnobOnX = 150,
        });
        var stateObj = kit.Node("State", row.Transform, new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(120, 80), new Vector2(1, 0.5f));
        // Gets no keyword, unlike the caption: its text depends on the state and is written
        // through the returned Text.
        var state = kit.Number(stateObj, V.Counter.With(44).Aligned(TextAnchor.MiddleCenter));
        return (face, state, toggle);
    }

    private static Image?[] LanguageRow(ScreenKit kit, Transform card, float y, UI_SettingManager setting)
    {
        var row = Row(kit, card, "Language", y, 130);
        kit.Icon("Icon", row.Transform, kit.Art.Icon("icon_language"), new Vector2(50, 0), 100, new Vector2(0, 0.5f));
        // The order is a contract: a language's position here is the number passed to
        // OnLanguageBtn and its place in the returned array.
        string[] keywords = [SceneKeywords.English, SceneKeywords.Chinese];
        var faces = new Image?[keywords.Length];
        for (int i = 0; i < keywords.Length; i++)
        {
            // A copy for each turn. The click handler would otherwise share the loop's i, and both
            // buttons would pass 2.
            int index = i;
            // Counted back from the row's right edge: English at -290 and Chinese at 0, each 270
            // wide with 20 between. The 1 is the last index, so a third language would land
            // outside the row until it is raised.
            var obj = kit.Node(keywords[i], row.Transform, new Vector2(1, 0.5f), new Vector2(-(1 - i) * 290, 0), new Vector2(270, 130), new Vector2(1, 0.5f));
            var face = kit.Picture(obj, kit.Art.Sprite("button_blue"));
            kit.Button(face, () => setting.OnLanguageBtn(index));
            var labelObj = kit.Stretched("Label", obj.Transform, 24, 24, 24, 10);
            var label = kit.Label(labelObj, V.ButtonText.With(48), keywords[i]);
            ScreenKit.FollowFace(face, label);
            faces[i] = face;
        }
        return faces;
    }

    private static void LinkRow(ScreenKit kit, Transform card, float y, UI_SettingManager setting)
    {
        var row = Row(kit, card, "Links", y, 150, background: false);
        LinkButton(kit, row.Transform, "Rate", "button_orange", "icon_rate", SceneKeywords.Rate, new Vector2(0, 0.5f), setting.OnRateBtn);
        LinkButton(kit, row.Transform, "Share", "button_blue", "icon_share", SceneKeywords.Share, new Vector2(1, 0.5f), setting.OnShareBtn);
    }

    private static void LinkButton(ScreenKit kit, Transform row, string name, string face, string icon, string keyword, Vector2 anchor, Action onClick)
    {
        // The anchor serves as the pivot too, so one button lies flush with the row's left end and
        // the other with its right; 780 - 2 × 380 leaves 20 between them.
        var obj = kit.Node(name, row, anchor, Vector2.Zero, new Vector2(380, 150), anchor);
        kit.Button(kit.Picture(obj, kit.Art.Sprite(face)), onClick);
        kit.Icon("Icon", obj.Transform, kit.Art.Icon(icon), new Vector2(76, 8), 88, new Vector2(0, 0.5f));
        var label = kit.Stretched("Label", obj.Transform, 128, 24, 22, 10);
        kit.Label(label, V.ButtonText.With(46), keyword);
    }

    private static void SocialRow(ScreenKit kit, Transform card, float y, UI_SettingManager setting)
    {
        var caption = kit.Node("Follow", card, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(RowWidth, 64), new Vector2(0.5f, 1));
        kit.Label(caption, V.Heading.With(46), SceneKeywords.Follow);
        // The caption above is 64 high, so starting 70 lower leaves a gap of 6.
        var row = Row(kit, card, "Social", y - 70, 210, background: false);
        (string Name, string Face, string Icon, string Keyword, Action Click)[] pages =
        [
            ("Weibo", "button_round_red", "icon_weibo", SceneKeywords.Weibo, setting.OnWeiboBtn),
            ("Bilibili", "button_round_blue", "icon_bilibili", SceneKeywords.Bilibili, setting.OnBilibiliBtn),
            ("WeSing", "button_round_green", "icon_wesing", SceneKeywords.WeSing, setting.OnWeSingBtn),
        ];
        for (int i = 0; i < pages.Length; i++)
        {
            var p = pages[i];
            // Centres fall at -250, 0 and 250, so the outer edges reach 370 of the row's half
            // width of 390. The 1 is the middle index of three pages.
            var holder = kit.Node(p.Name, row.Transform, new Vector2(0.5f, 1), new Vector2((i - 1) * 250, 0), new Vector2(240, 210), new Vector2(0.5f, 1));
            MainScreenLayout.RoundButton(kit, holder.Transform, "Button", p.Face, p.Icon, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0.5f, 1), 130, p.Click);
            var labelObj = kit.Node("Caption", holder.Transform, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(240, 60), new Vector2(0.5f, 0));
            kit.Label(labelObj, V.Caption.With(34), p.Keyword);
        }
    }

    private static GameObject Row(ScreenKit kit, Transform card, string name, float y, float height, bool background = true)
    {
        var row = kit.Node(name, card, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(RowWidth, height), new Vector2(0.5f, 1));
        // Rows whose buttons bring their own faces go without the shade.
        if (background)
        {
            kit.Picture(row, kit.Art.Sprite("panel_shade"), Color.White.WithAlpha(0.8f));
        }
        return row;
    }

    /// <summary>
    /// The profile pages come from the deployment settings; unreadable settings leave the links
    /// without pages, with an error line, and so does each link the opener would refuse. The store
    /// link made of the application id is checked the same way.
    /// </summary>
    private static void ReadProfilePages(UI_SettingManager setting)
    {
        // Called only for its check, so the result is dropped. It stands outside the try, so it
        // runs even when the deployment settings cannot be read.
        _ = ConfiguredLinks.Checked("applicationId", UI_SettingManager.StorePrefix + Services.App.ApplicationId);
        try
        {
            // Read once before the assignments: if this throws, all three links are left unset
            // together.
            var pages = DeploymentConfig.Instance.profilePages;
            setting.bilibiliUrl = ConfiguredLinks.Checked("profilePages.bilibili", pages.bilibili);
            setting.wesingUrl = ConfiguredLinks.Checked("profilePages.wesing", pages.wesing);
            setting.weiboUrl = ConfiguredLinks.Checked("profilePages.weibo", pages.weibo);
        }
        catch (InvalidDataException e)
        {
            Debug.LogError(e.Message);
        }
    }
}
