namespace FruitToss.Engine.UI;

/// <summary>
/// A screen or overlay whose buttons the arrow keys and the pad move between: every active,
/// interactable <see cref="Button"/> under it that the pointer could reach takes part, so a screen
/// joins with one line in its layout (<c>root.AddComponent(new FocusScope { Default = startButton })</c>).
/// Of the scopes that are open and not faded out, the one drawn on top has the keys.
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>Where the focus starts when the scope comes up; without one (or while it cannot take the focus), the first button in reading order.</summary>
    public Button? Default { get; set; }

    /// <summary>Asked for the main button when <see cref="Default"/> is not set: for screens whose buttons are made later (a list's rows).</summary>
    public Func<Button?>? DefaultFrom { get; set; }

    /// <summary>The button that had the focus when another scope took over, to go back to.</summary>
    internal Button? Last { get; set; }

    public override void OnEnable() => Runtime.Focus.Register(this);

    public override void OnDisable()
    {
        Last = null;
        Runtime.Focus.Unregister(this);
    }

    public override void OnDestroy() => Runtime.Focus.Unregister(this);
}
