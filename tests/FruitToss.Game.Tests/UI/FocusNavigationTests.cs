using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;
using FruitToss.Game.UI;

namespace FruitToss.Game.Tests.UI;

/// <summary>The arrow keys, Enter and the pad on every screen, as a player without a mouse uses them.</summary>
public sealed class FocusNavigationTests
{
    public enum Screen
    {
        Main,
        Settings,
        KnifeShop,
        DrawResult,
        Achievements,
        Collection,
        Summary,
    }

    private static readonly Key[] Arrows = [Key.Up, Key.Down, Key.Left, Key.Right];

    private static FocusNavigator Focus(ScreenHost s) => s.Host.Runtime.Focus;

    /// <summary>Opens a screen as a player would reach it and waits for it to settle; returns its root and the button the focus must start on.</summary>
    private static (Component Root, Button Main) Open(ScreenHost s, Screen screen)
    {
        switch (screen)
        {
            case Screen.Main:
                return (s.Main, s.Main.startBtn!);
            case Screen.Settings:
                s.OpenSettings();
                return (s.Settings, s.Settings.soundImg!.GetComponent<Button>()!);
            case Screen.KnifeShop:
            case Screen.DrawResult:
                DataManager.ChangeDiamond(100);
                var shop = s.Screens.knifeShop!;
                shop.Open();
                s.StepSeconds(0.8f);
                if (screen == Screen.KnifeShop)
                {
                    return (shop, shop.draw_diamondBtn!);
                }
                s.Tap(shop.draw_diamondBtn!);
                s.StepSeconds(1f);
                return (shop.drawPanel!.GetComponent<FocusScope>()!, ScreenHost.Find(shop, "DrawPanel/Stage/Close").GameObject.GetComponent<Button>()!);
            case Screen.Achievements:
                s.Achievements.Open();
                s.StepSeconds(0.8f);
                return (s.Achievements, s.Achievements.Bars[0].gridImg!.GetComponent<Button>()!);
            case Screen.Collection:
                var collection = (UI_CollectionManager)s.Screens.collection!;
                collection.Open();
                s.StepSeconds(0.8f);
                return (collection, collection.CentredCell!.GetComponent<Button>()!);
            default:
                s.FinishLevel(gold: 50, diamond: 0);
                return (s.Summary, s.Summary.collectBtn!);
        }
    }

    /// <summary>What a pointer could press on the screen: active, interactable buttons with their face showing, outside inner screens.</summary>
    private static List<Button> PressableButtons(Component root)
    {
        var found = new List<Button>();
        void Walk(GameObject obj)
        {
            if (!obj.ActiveInHierarchy || obj.GetComponent<CanvasGroup>() is { BlocksRaycasts: false } || (obj != root.GameObject && obj.GetComponent<FocusScope>() != null))
            {
                return;
            }
            if (obj.GetComponent<Button>() is { Interactable: true } button && button.TargetGraphic is not { Enabled: false })
            {
                found.Add(button);
            }
            foreach (var child in obj.Transform.Children)
            {
                Walk(child.GameObject);
            }
        }
        Walk(root.GameObject);
        return found;
    }

    [Theory]
    [InlineData(Screen.Main, 540, 960)]
    [InlineData(Screen.Main, 720, 720)]
    [InlineData(Screen.Settings, 540, 960)]
    [InlineData(Screen.KnifeShop, 540, 960)]
    [InlineData(Screen.KnifeShop, 540, 1260)]
    [InlineData(Screen.DrawResult, 540, 960)]
    [InlineData(Screen.Achievements, 540, 960)]
    [InlineData(Screen.Achievements, 720, 720)]
    [InlineData(Screen.Collection, 540, 960)]
    [InlineData(Screen.Summary, 540, 960)]
    public void EveryScreensFocusStartsOnItsMainButtonAndTheArrowsReachEveryButton(Screen screen, int width, int height)
    {
        var s = new ScreenHost(width, height);
        var (root, main) = Open(s, screen);
        Assert.False(Focus(s).Visible);

        // The first key only shows the focus, where the screen starts it.
        s.Host.Key(Key.Down);
        Assert.True(Focus(s).Visible);
        Assert.Same(main, Focus(s).Focused);

        // Every step from every button reached, until nothing new turns up.
        var reached = new HashSet<Button> { main };
        var todo = new Queue<Button>(reached);
        while (todo.Count > 0)
        {
            var from = todo.Dequeue();
            foreach (var arrow in Arrows)
            {
                Focus(s).Focus(from);
                s.Host.Key(arrow);
                var to = Focus(s).Focused!;
                Assert.True(to.IsActiveAndEnabled, $"{screen}: {arrow} from {from.Name} went to a button that is not there");
                if (reached.Add(to))
                {
                    todo.Enqueue(to);
                }
            }
        }
        var buttons = PressableButtons(root);
        Assert.NotEmpty(buttons);
        Assert.Empty(buttons.Where(b => !reached.Contains(b)).Select(b => b.GameObject.Name + " at " + ScreenHost.Centre(b.GameObject.RectTransform!)));
        Assert.Empty(reached.Where(b => !buttons.Contains(b)).Select(b => b.Name));
    }

    [Fact]
    public void TheArrowsFollowTheLayout()
    {
        var s = new ScreenHost();
        s.Host.Key(Key.Down);
        Assert.Same(s.Main.startBtn, Focus(s).Focused);

        // The upgrade cards are below the start button, the collection button above and to the left.
        s.Host.Key(Key.Down);
        var card = Focus(s).Focused!;
        Assert.True(ScreenHost.Centre(card.GameObject.RectTransform!).Y < ScreenHost.Centre(s.Main.startBtn!.GameObject.RectTransform!).Y);
        s.Host.Key(Key.Right);
        Assert.True(ScreenHost.Centre(Focus(s).Focused!.GameObject.RectTransform!).X > ScreenHost.Centre(card.GameObject.RectTransform!).X);
        s.Host.Key(Key.Up);
        Assert.Same(s.Main.startBtn, Focus(s).Focused);
    }

    [Fact]
    public void AGridsRowsScrolledOutOfSightTakeNoStepMeantForTheButtonsBesideIt()
    {
        var s = new ScreenHost();
        // Five ads watched: the ad button pays a draw, so it can take the focus.
        SaveManager.SetShopAdsDraw(5);
        var (_, draw) = Open(s, Screen.KnifeShop);
        var shop = s.Screens.knifeShop!;
        s.Host.Key(Key.Down);
        Assert.Same(draw, Focus(s).Focused);

        // The grid's last row lies under the grid's clip, level with the draw buttons.
        s.Host.Key(Key.Right);
        Assert.Same(shop.draw_adBtn, Focus(s).Focused);
        s.Host.Key(Key.Left);
        Assert.Same(draw, Focus(s).Focused);

        // From inside the grid the hidden row is still a step away, and comes into sight.
        s.Host.Key(Key.Up);
        var cell = Focus(s).Focused!;
        Assert.Contains(shop.gridList, c => c.GetComponent<Button>() == cell || c.GetComponentInChildren<Button>() == cell);
        s.Host.Key(Key.Down);
        Assert.NotSame(draw, Focus(s).Focused);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void EnterOrSpacePressesWhatHasTheFocus(Key press)
    {
        var s = new ScreenHost();
        s.OpenSettings();
        bool sound = SaveManager.GetSound();
        s.Host.Key(Key.Down);

        s.Host.Key(press);
        Assert.Equal(!sound, SaveManager.GetSound());

        // Up to the close button, at the card's top corner, and press it.
        s.Host.Key(Key.Up);
        Assert.Equal("Close", Focus(s).Focused!.Name);
        s.Host.Key(press);
        Assert.False(s.Settings.IsOpen);
        // Back on the main screen the focus is where it was before.
        s.StepSeconds(0.3f);
        Assert.Same(s.Main.startBtn, Focus(s).Focused);

        s.Host.Key(press);
        s.StepSeconds(0.2f);
        Assert.Equal(GameManager.Status.Game, s.Game.status);
    }

    [Fact]
    public void ThePadMovesAndPressesAndItsBIsTheBackKey()
    {
        var s = new ScreenHost();
        s.OpenSettings();
        bool vibration = SaveManager.GetVibration();
        Pad(s, PadButton.Down);
        Assert.True(Focus(s).Visible);
        // A stick held down past half way steps once, then repeats.
        s.Host.Input.PadStickMoved(new System.Numerics.Vector2(0, -0.9f));
        s.Host.Step();
        s.Host.Input.PadStickMoved(System.Numerics.Vector2.Zero);
        s.Host.Step();
        Assert.Same(s.Settings.vibrationImg!.GetComponent<Button>(), Focus(s).Focused);
        Pad(s, PadButton.A);
        Assert.Equal(!vibration, SaveManager.GetVibration());

        Pad(s, PadButton.B);
        Assert.False(s.Settings.IsOpen);
    }

    [Fact]
    public void TheFocusHidesWhenTheMouseIsUsedAndTheArenaIgnoresItsKeys()
    {
        var s = new ScreenHost();
        s.Host.Key(Key.Down);
        Assert.True(Focus(s).Visible);
        s.Host.Input.PointerMoved(new System.Numerics.Vector2(10, 10));
        s.Host.Step();
        Assert.False(Focus(s).Visible);

        // Enter on a hidden focus only shows it.
        s.Host.Key(Key.Enter);
        Assert.Equal(GameManager.Status.Main, s.Game.status);
        Assert.True(Focus(s).Visible);
    }

    private static void Pad(ScreenHost s, PadButton button)
    {
        s.Host.Input.PadButtonChanged(button, true);
        s.Host.Step();
        s.Host.Input.PadButtonChanged(button, false);
        s.Host.Step();
    }
}
