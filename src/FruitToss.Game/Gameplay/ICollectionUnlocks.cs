namespace FruitToss.Game.Gameplay;

/// <summary>The fruit collection screen's notice of a newly collected fruit.</summary>
public interface ICollectionUnlocks
{
    void ShowUnlockedBar(int id);
}
