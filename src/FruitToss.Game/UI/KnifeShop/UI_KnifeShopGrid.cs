using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;

namespace FruitToss.Game.UI;

/// <summary>
/// One cell of the knife shop: the knife's icon on a background that shows whether the knife is
/// ordinary, rare or the one in use; a locked knife is a black silhouette on the locked tint.
/// </summary>
public sealed class UI_KnifeShopGrid : Component
{
    public const float TiltedDegrees = 45f;

    public Knife? knife { get; private set; }
    public Image? iconImg;
    public Image? bgImg;

    /// <summary>[0] ordinary, [1] rare, [2] selected.</summary>
    public Sprite?[] bgSprs = new Sprite?[3];

    /// <summary>Background tint of a locked knife.</summary>
    public Color lockedColor = Color.Gray;

    /// <summary>Called with the knife's ID and true when the cell is clicked.</summary>
    public Action<int, bool>? clickAction;

    private PopIn? _animation;

    public override void Awake() => _animation = GetComponent<PopIn>();

    public void Init(Knife knife)
    {
        this.knife = knife;
        if (iconImg == null)
        {
            return;
        }
        var icon = ConfigManager.Instance.GetKnifeIconByID(knife.ID);
        iconImg.Sprite = icon;
        iconImg.Enabled = icon != null;
        iconImg.Transform.LocalRotation = IconRotation(knife);
        iconImg.SetNativeSize();
    }

    /// <summary>Unlocked: white background and icon. Locked: the locked tint and a black silhouette.</summary>
    public void Unlock(bool isUnlocked)
    {
        if (bgImg != null)
        {
            bgImg.Color = isUnlocked ? Color.White : lockedColor;
        }
        if (iconImg != null)
        {
            iconImg.Color = isUnlocked ? Color.White : Color.Black;
        }
    }

    public void Select(bool bol)
    {
        if (bgImg != null && bgSprs.Length >= 3)
        {
            bgImg.Sprite = bol ? bgSprs[2] : knife is { isRare: true } ? bgSprs[1] : bgSprs[0];
        }
    }

    public void OnClick()
    {
        if (knife != null)
        {
            clickAction?.Invoke(knife.ID, true);
        }
    }

    /// <summary>Restarts the pop-in from its start.</summary>
    public void PlayAnim() => _animation?.Restart();

    /// <summary>Upright for the knives drawn so (the boomerangs), else leaning 45°.</summary>
    public static float IconRotation(Knife knife) => knife.lockedRotation ? 0f : TiltedDegrees;
}
