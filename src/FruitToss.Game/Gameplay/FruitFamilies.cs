namespace FruitToss.Game.Gameplay;

/// <summary>
/// The lists that hold a launched fruit and the parts split from it. A list goes back here when its
/// last member leaves, and only then, so a later launch never shares it with a family still in play.
/// </summary>
internal static class FruitFamilies
{
    private static readonly Stack<List<FruitController>> Free = new();

    /// <summary>An empty list for a new family.</summary>
    public static List<FruitController> Rent() => Free.Count > 0 ? Free.Pop() : new List<FruitController>();

    /// <summary><paramref name="fruit"/> leaves <paramref name="family"/>; true when no member is left (a fruit in no family is its own last member).</summary>
    public static bool Leave(List<FruitController>? family, FruitController fruit)
    {
        if (family == null)
        {
            return true;
        }
        bool removed = family.Remove(fruit);
        if (family.Count > 0)
        {
            return false;
        }
        if (removed)
        {
            Free.Push(family);
        }
        return true;
    }
}
