using System.Globalization;

namespace FruitToss.Game.Data;

/// <summary>
/// Every knife weighs more than nothing in the shop's draw: a knife's chance is its weight over the
/// weights of all knives still to draw, so a weight of 0 or below could never be drawn, or would
/// take the chance of the others.
/// </summary>
public sealed class KnifeWeightRule : ITableRule
{
    public void Check(LoadedTables tables) =>
        tables.RequireEach<Knife>(nameof(Knife.weight), k => k.weight > 0,
            k => $"knife {k.ID} has the weight {k.weight.ToString(CultureInfo.InvariantCulture)}; expected a number above 0.");
}
