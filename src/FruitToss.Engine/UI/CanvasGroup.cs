namespace FruitToss.Engine.UI;

/// <summary>Fades and blocks a whole UI subtree at once.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether the pointer (and so the focus) can reach nothing inside this group.</summary>
    public bool ShutsOutPointer => !BlocksRaycasts || !Interactable;
}
