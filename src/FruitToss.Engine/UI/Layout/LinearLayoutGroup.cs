namespace FruitToss.Engine.UI;

/// <summary>A layout that lines its children up along one axis, <see cref="Spacing"/> apart: a list or a row.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float _spacing;

    /// <summary>Canvas units between two children; not negative.</summary>
    public float Spacing
    {
        get => _spacing;
        set
        {
            if (!(value >= 0) || !float.IsFinite(value))
            {
                Refuse(nameof(Spacing), $"the spacing must be zero or more (got {value}).");
            }
            _spacing = value;
            SetDirty();
        }
    }
}
