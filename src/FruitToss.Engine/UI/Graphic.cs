namespace FruitToss.Engine.UI;

/// <summary>A drawable UI element: it has a colour and may catch the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at this element (and reaches its handlers).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform Rect => (RectTransform)Transform;

    /// <summary>The button whose tint this graphic shows, set when a button takes it as its target.</summary>
    public Button? TintedBy { get; internal set; }

    /// <summary>What the renderer multiplies the colour by: the tint of a button that is active in the scene, or white.</summary>
    public Color Tint => TintedBy is { } b && !b.GameObject.IsDestroyed && b.GameObject.ActiveInHierarchy ? b.CurrentTint : Color.White;

    /// <summary>Alpha after every CanvasGroup above it.</summary>
    public float EffectiveAlpha
    {
        get
        {
            float a = Color.A;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var group = t.GameObject.GetComponent<CanvasGroup>();
                if (group != null)
                {
                    a *= group.Alpha;
                }
            }
            return a;
        }
    }
}
