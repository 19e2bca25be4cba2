namespace FruitToss.Engine;

/// <summary>
/// One use of a scene object: the object and its <see cref="GameObject.Generation"/> when the use
/// began. A pool hands the same object out again as a new use, so whoever remembers objects (a tip
/// that follows one, a player that has seen one) keys its memory by the use and forgets the object
/// that left, even when it is back in play.
/// </summary>
public readonly record struct ObjectUse(GameObject Object, int Generation)
{
    public static ObjectUse Of(GameObject obj) => new(obj, obj.Generation);

    public static ObjectUse Of(Component component) => Of(component.GameObject);

    /// <summary>The use is over: the object is destroyed, or has gone back to its pool since (and may be in play again).</summary>
    public bool HasLeft => Object.IsDestroyed || Object.Generation != Generation;
}
