namespace FruitToss.Engine.Platform;

/// <summary>A short message bubble over everything, gone by itself after about two seconds.</summary>
public interface IToast
{
    void Show(string text);

    /// <summary>
    /// A toast that takes the place of the one showing and of those waiting, for a message that
    /// changes with each press (a count): the player reads the latest, not a queue of old ones.
    /// </summary>
    void ShowInstead(string text) => Show(text);
}
