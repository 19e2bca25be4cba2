using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;

namespace FruitToss.Game.UI;

/// <summary>
/// One fruit on the collection carousel: its icon (a black silhouette until the fruit is collected),
/// the cell's drop shadow and the red dot of a fruit not yet viewed. Every frame it hands itself to
/// <see cref="updateAction"/>, which sets its look by where it stands.
/// </summary>
public sealed class UI_CollectionGrid : Component
{
    public const string IconPrefix = "Icons/Fruits/";

    public Image? iconImg;
    public Shadow? shadow;
    public GameObject? redPoint;

    public Fruit? fruit { get; private set; }

    public Action<UI_CollectionGrid>? updateAction;
    public Action<UI_CollectionGrid>? clickAction;

    public bool isUnlocked { get; private set; }

    private TweenAnimation? _animation;

    public override void Awake()
    {
        shadow = GetComponent<Shadow>();
        _animation = GetComponent<TweenAnimation>();
    }

    public override void Update() => updateAction?.Invoke(this);

    /// <summary>Shows <paramref name="row"/>'s icon at its own size; a fruit without an icon leaves the picture empty.</summary>
    public void Init(Fruit row)
    {
        fruit = row;
        if (iconImg == null)
        {
            return;
        }
        iconImg.Sprite = Resources.Load<Sprite>(IconPrefix + row.name);
        // Without a sprite an image is a flat rectangle: a missing icon shows nothing instead.
        iconImg.Enabled = iconImg.Sprite != null;
        iconImg.SetNativeSize();
    }

    /// <summary>White when collected, a black silhouette otherwise; the red dot while the fruit is new.</summary>
    public void Unlock(bool unlocked)
    {
        isUnlocked = unlocked;
        redPoint?.SetActive(fruit != null && SaveManager.GetCollection(fruit.ID) == 1);
        if (iconImg != null)
        {
            iconImg.Color = unlocked ? Color.White : Color.Black;
        }
    }

    /// <summary>Bound to the cell's button.</summary>
    public void OnClick() => clickAction?.Invoke(this);

    public void PlayAnim() => _animation?.Restart();

    /// <summary>The cells keep their buttons: there is nothing to switch off.</summary>
    public void DisableBtn()
    {
    }
}
