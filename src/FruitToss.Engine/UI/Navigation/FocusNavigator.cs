using System.Numerics;
using FruitToss.Engine.Input;

namespace FruitToss.Engine.UI;

/// <summary>
/// Moves a visible focus between the buttons of the screen on top with the arrow keys, the d-pad or the
/// left stick, and presses the focused one with Enter, Space or the pad's A. It runs right after the
/// text fields have taken their keys (frame step 3, before the updates). The focus is hidden until a
/// key or the pad is used (the first such press only shows it) and hides again when the pointer moves
/// or presses, so a player of the mouse never sees it. Each screen joins with a <see cref="FocusScope"/>;
/// the steps are spatial: the nearest button in the direction pressed, lined up with the focus first.
/// A list, a grid or a carousel the focus moves into brings it into view (<see cref="IKeepsInView"/>).
/// </summary>
public sealed class FocusNavigator
{
    private readonly Runtime _runtime;
    private readonly List<FocusScope> _scopes = new();
    private readonly List<Button> _candidates = new();
    private readonly NavigationKeys _keys = new();
    private FocusRing? _ring;
    private FocusScope? _scope;
    private Vector2 _lastPointer;
    private ScreenRect _lastRect;

    // The focus has not been moved on this screen yet: its start is looked for again while it shows,
    // since a screen may make its main button a little after it opens (a list's rows).
    private bool _startPending;

    internal FocusNavigator(Runtime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>The button the keys press; null when no screen takes the focus.</summary>
    public Button? Focused { get; private set; }

    /// <summary>Whether the focus shows (a key or the pad was used since the pointer last was).</summary>
    public bool Visible { get; private set; }

    /// <summary>Whether this frame's arrow, Enter and Space keys (and the pad's A) went to the focus; the game then does not see them.</summary>
    public bool TookKeys { get; private set; }

    /// <summary>The keys the focus takes when it acts on them.</summary>
    public static bool IsNavigationKey(Key key) => key is Key.Up or Key.Down or Key.Left or Key.Right or Key.Enter or Key.Space;

    internal void Register(FocusScope scope)
    {
        if (!_scopes.Contains(scope))
        {
            _scopes.Add(scope);
        }
    }

    internal void Unregister(FocusScope scope) => _scopes.Remove(scope);

    internal void Dispatch()
    {
        TookKeys = false;
        var input = _runtime.Input;
        if (input.PointerDown || input.PointerPosition != _lastPointer)
        {
            Visible = false;
        }
        _lastPointer = input.PointerPosition;
        var move = _keys.Read(input, _runtime.Clock.UnscaledDeltaTime);
        if (_scopes.Count == 0 && _scope == null)
        {
            return;
        }
        FollowScope();
        if (_scope == null || _runtime.Keyboard.Captured)
        {
            return;
        }
        bool press = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetPadButtonDown(PadButton.A);
        if (move == FocusMove.None && !press)
        {
            return;
        }
        TookKeys = true;
        if (!Visible)
        {
            Visible = true;
            PickStart();
            if (Focused != null)
            {
                BringIntoView(Focused);
            }
            return;
        }
        _startPending = false;
        if (move != FocusMove.None)
        {
            if (Focused != null && Neighbour(Focused, move) is { } next)
            {
                SetFocus(next);
                BringIntoView(next);
            }
        }
        else
        {
            Focused?.Click();
        }
    }

    /// <summary>Gives the focus to <paramref name="button"/> when it is in the screen that has the keys.</summary>
    public void Focus(Button button)
    {
        FollowScope();
        if (_scope != null && CanFocus(button))
        {
            SetFocus(button);
            _startPending = false;
        }
    }

    /// <summary>Puts the focus ring round the focused button, after the frame's layouts.</summary>
    internal void Place()
    {
        if (_ring == null && !(Visible && Focused != null))
        {
            return;
        }
        _ring ??= new FocusRing(_runtime);
        if (Visible && Focused != null && CanFocus(Focused))
        {
            _lastRect = ScreenRect.Of(Focused);
            _ring.Show(Focused.FocusFrame is { } frame ? ScreenRect.Of(frame) : _lastRect);
        }
        else
        {
            _ring.Hide();
        }
    }

    /// <summary>Follows the screen on top; the focus starts on its main button, or where it was when another screen covered it.</summary>
    private void FollowScope()
    {
        var top = TopScope();
        if (top != _scope)
        {
            if (_scope != null && Focused != null)
            {
                _scope.Last = Focused;
            }
            _scope = top;
            Focused = null;
            _startPending = true;
        }
        if (_scope == null)
        {
            return;
        }
        if (Focused != null && CanFocus(Focused))
        {
            if (_startPending && Visible)
            {
                PickStart();
            }
            return;
        }
        // The focused button went away (a row collected, a button switched off): the nearest one takes over.
        if (Focused != null && !_startPending)
        {
            Collect(_scope);
            SetFocus(Nearest(_lastRect.Centre));
            return;
        }
        PickStart();
    }

    /// <summary>Where the focus starts on the screen on top: where it was when another screen covered it, its main button, or the first button in reading order.</summary>
    private void PickStart()
    {
        if (_scope == null)
        {
            return;
        }
        Collect(_scope);
        Button? start = null;
        if (_scope.Last is { } last && CanFocus(last))
        {
            start = last;
        }
        else if ((_scope.Default ?? _scope.DefaultFrom?.Invoke()) is { } main && CanFocus(main))
        {
            start = main;
        }
        start ??= FirstInReadingOrder();
        SetFocus(start);
    }

    private void SetFocus(Button? button)
    {
        Focused = button;
        if (button != null)
        {
            _lastRect = ScreenRect.Of(button);
        }
    }

    private FocusScope? TopScope()
    {
        FocusScope? top = null;
        foreach (var scope in _scopes)
        {
            if (scope.IsActiveAndEnabled && Reachable(scope.GameObject, null) && (top == null || DrawOrder.Compare(scope.Transform, top.Transform) > 0))
            {
                top = scope;
            }
        }
        return top;
    }

    private bool CanFocus(Button button) =>
        button.IsActiveAndEnabled && button.Interactable && FaceShows(button) && _scope != null && Reachable(button.GameObject, _scope.GameObject)
        && InScope(button, _scope);

    /// <summary>The pointer reaches a button through its face: one whose face is switched off cannot be pressed.</summary>
    private static bool FaceShows(Button button) => button.TargetGraphic is not { } face || (face.Enabled && face.RaycastTarget);

    /// <summary>Whether the pointer could reach <paramref name="obj"/>: no group above it (up to <paramref name="upTo"/>, or the root) blocks it.</summary>
    private static bool Reachable(GameObject obj, GameObject? upTo)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { ShutsOutPointer: true })
            {
                return false;
            }
            if (t.GameObject == upTo)
            {
                break;
            }
        }
        return true;
    }

    /// <summary>Under the scope, and not under another scope inside it.</summary>
    private static bool InScope(Button button, FocusScope scope)
    {
        for (var t = button.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<FocusScope>() is { } inner && inner.Enabled)
            {
                return inner == scope;
            }
        }
        return false;
    }

    private void Collect(FocusScope scope)
    {
        _candidates.Clear();
        CollectUnder(scope.GameObject, scope);
    }

    private void CollectUnder(GameObject obj, FocusScope scope)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }
        if (obj.GetComponent<CanvasGroup>() is { ShutsOutPointer: true })
        {
            return;
        }
        if (obj != scope.GameObject && obj.GetComponent<FocusScope>() is { Enabled: true })
        {
            return;
        }
        if (obj.GetComponent<Button>() is { Enabled: true, Interactable: true } button && FaceShows(button) && obj.RectTransform != null)
        {
            _candidates.Add(button);
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            CollectUnder(children[i].GameObject, scope);
        }
    }

    /// <summary>The topmost button, and of those in one row with it, the leftmost.</summary>
    private Button? FirstInReadingOrder()
    {
        Button? best = null;
        ScreenRect bestRect = default;
        foreach (var button in _candidates)
        {
            var r = ScreenRect.Of(button);
            bool sameRow = best != null && Math.Abs(r.Centre.Y - bestRect.Centre.Y) < Math.Min(r.Size.Y, bestRect.Size.Y) / 2;
            if (best == null || (sameRow ? r.Centre.X < bestRect.Centre.X : r.Centre.Y > bestRect.Centre.Y))
            {
                best = button;
                bestRect = r;
            }
        }
        return best;
    }

    private Button? Nearest(Vector2 point)
    {
        Button? best = null;
        float bestDistance = float.MaxValue;
        foreach (var button in _candidates)
        {
            float d = Vector2.DistanceSquared(ScreenRect.Of(button).Centre, point);
            if (d < bestDistance)
            {
                best = button;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>
    /// The button the step reaches: of those whose middle lies beyond the focus's middle in that
    /// direction, the one with the least gap along the step, with a gap across it (the two not lined
    /// up) counted twice; the distance between middles breaks ties.
    /// </summary>
    private Button? Neighbour(Button from, FocusMove move)
    {
        Collect(_scope!);
        var origin = ScreenRect.Of(from);
        var dir = move switch
        {
            FocusMove.Up => Vector2.UnitY,
            FocusMove.Down => -Vector2.UnitY,
            FocusMove.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        var across = new Vector2(Math.Abs(dir.Y), Math.Abs(dir.X));
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var button in _candidates)
        {
            if (button == from || ScrolledOutOfSight(button, from))
            {
                continue;
            }
            var r = ScreenRect.Of(button);
            float ahead = Vector2.Dot(r.Centre - origin.Centre, dir);
            if (ahead < 1f)
            {
                continue;
            }
            float gap = Math.Max(0, Vector2.Dot(new Vector2(Math.Abs(dir.X), Math.Abs(dir.Y)), dir.X + dir.Y > 0 ? r.Min - origin.Max : origin.Min - r.Max));
            float acrossGap = Math.Max(0, Math.Max(Vector2.Dot(across, r.Min - origin.Max), Vector2.Dot(across, origin.Min - r.Max)));
            float score = gap + 2 * acrossGap + 0.25f * ahead + 0.5f * Math.Abs(Vector2.Dot(across, r.Centre - origin.Centre));
            if (score < bestScore)
            {
                best = button;
                bestScore = score;
            }
        }
        return best;
    }

    /// <summary>
    /// Whether <paramref name="button"/> lies wholly outside the view of a list or grid that
    /// <paramref name="from"/> is not in. Inside the list a step still reaches the rows scrolled away
    /// (and scrolls them in); from a button beside it the list offers only what it shows, so the
    /// hidden rows that lie beside that button take no step meant for its neighbour.
    /// </summary>
    private static bool ScrolledOutOfSight(Button button, Button from)
    {
        for (var t = button.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ScrollRect>() is not { } scroll)
            {
                continue;
            }
            for (var f = from.Transform.Parent; f != null; f = f.Parent)
            {
                if (f == t)
                {
                    return false;
                }
            }
            var view = ScreenRect.Of(scroll.ViewRect);
            var r = ScreenRect.Of(button);
            return r.Max.X <= view.Min.X || r.Min.X >= view.Max.X || r.Max.Y <= view.Min.Y || r.Min.Y >= view.Max.Y;
        }
        return false;
    }

    private static void BringIntoView(Button button)
    {
        var target = button.GameObject.RectTransform!;
        for (var t = button.Transform.Parent; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IKeepsInView view && components[i].IsActiveAndEnabled)
                {
                    view.BringIntoView(target);
                }
            }
        }
    }
}
