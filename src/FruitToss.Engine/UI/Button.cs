using System.Numerics;

namespace FruitToss.Engine.UI;

/// <summary>
/// A clickable element. A button that is not interactable ignores the pointer and its target
/// graphic is dimmed; pressed, it is tinted a little darker.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;

    public event Action? OnClick;

    /// <summary>The pointer went down on the button (whether or not a click follows).</summary>
    public event Action? OnPress;

    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic?.TintedBy == this)
            {
                _targetGraphic.TintedBy = null;
            }
            _targetGraphic = value;
            if (value != null)
            {
                value.TintedBy = this;
            }
        }
    }
    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.85f, 0.85f, 0.85f);
    public Color DisabledColor { get; set; } = new(0.55f, 0.55f, 0.55f, 0.85f);

    public bool IsPressed { get; private set; }

    /// <summary>What the keyboard focus frames when it is on this button, its caption with it say; the button itself when null.</summary>
    public RectTransform? FocusFrame { get; set; }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            IsPressed &= value;
        }
    }

    /// <summary>The tint the renderer multiplies the target graphic by.</summary>
    public Color CurrentTint => !_interactable ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    public override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    public void OnPointerDown(Vector2 position)
    {
        if (!_interactable)
        {
            return;
        }
        IsPressed = true;
        OnPress?.Invoke();
    }

    public void OnPointerUp(Vector2 position) => IsPressed = false;

    public void OnPointerClick(Vector2 position)
    {
        if (_interactable)
        {
            Click();
        }
    }

    /// <summary>Clicks the button as the pointer would (nothing when not interactable).</summary>
    public void Click()
    {
        if (_interactable && IsActiveAndEnabled)
        {
            OnClick?.Invoke();
        }
    }

    public override void OnDisable() => IsPressed = false;
}
