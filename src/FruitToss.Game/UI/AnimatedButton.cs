using FruitToss.Engine;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;

namespace FruitToss.Game.UI;

/// <summary>Replays a button's tween animation when the button is clicked, or pressed down.</summary>
public sealed class AnimatedButton : Component
{
    public const string DefaultId = "Button";

    public enum Type
    {
        Click = 0,
        Press = 1,
    }

    public Type type = Type.Click;

    /// <summary>Id of the tween animation on this object to restart.</summary>
    public string id = DefaultId;

    private TweenAnimation? _animation;
    private Button? _button;

    /// <summary>Add it after the button and the tween animation of the same object.</summary>
    public override void Awake()
    {
        _animation = GetComponent<TweenAnimation>();
        _button = GetComponent<Button>();
        if (_button != null)
        {
            _button.OnClick += OnClick;
            _button.OnPress += OnPress;
        }
    }

    public override void OnDestroy()
    {
        if (_button != null)
        {
            _button.OnClick -= OnClick;
            _button.OnPress -= OnPress;
        }
    }

    private void OnClick()
    {
        if (type == Type.Click)
        {
            Replay();
        }
    }

    private void OnPress()
    {
        if (type == Type.Press)
        {
            Replay();
        }
    }

    private void Replay()
    {
        if (_animation != null)
        {
            TweenAnimation.RestartById(GameObject, id);
        }
    }
}
