using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;

namespace FruitToss.Game.UI;

/// <summary>
/// The notice of a fruit killed for the first time, shown during play: the fruit's icon on a small
/// plate that slides in, stays a moment and slides away. A second first kill while it shows starts
/// it again with the new icon; there is no queue.
/// </summary>
public sealed class UI_CollectionUnlockedBar : Component
{
    /// <summary>The slide in, the pause and the slide out; restarted from hidden at each first kill.</summary>
    public NoticeAnimation? anim;
    public Image? icon;

    public void Init(int id)
    {
        var fruit = ConfigManager.Instance.GetFruitByID(id);
        if (icon != null)
        {
            icon.Sprite = fruit == null ? null : Resources.Load<Sprite>(UI_CollectionGrid.IconPrefix + fruit.name);
            // Without a sprite an image is a flat rectangle: a missing icon shows nothing instead.
            icon.Enabled = icon.Sprite != null;
        }
        anim?.Restart();
    }
}
