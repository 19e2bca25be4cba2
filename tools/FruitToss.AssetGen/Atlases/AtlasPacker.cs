namespace FruitToss.AssetGen.Atlases;

/// <summary>
/// Places sprites on atlas pages, tallest first, each as low as it will go on the page's skyline
/// (then as far left), with a margin around it that the writer fills by repeating the sprite's
/// edge, so filtering never picks up a neighbour. Every group starts a page of its own and takes
/// more pages when it is full. Same input, same placement: the order is fixed by group, height,
/// width and name. Each page keeps a white square at its top-left corner (inside the margin).
/// </summary>
public static class AtlasPacker
{
    public const int PageSize = 2048;
    public const int Padding = 2;

    /// <summary>The side of the white square every page keeps at its corner, for flat colour that does not leave the page.</summary>
    public const int WhiteSpot = 4;

    public sealed record Item(string Name, string Group, int Width, int Height);

    public sealed record Placement(Item Item, int Page, int X, int Y);

    public sealed record Page(string Group, int Index, int Width, int Height);

    public static (List<Page> Pages, List<Placement> Placements) Pack(IEnumerable<Item> items, IReadOnlyList<string> groupOrder)
    {
        var pages = new List<Page>();
        var placements = new List<Placement>();
        var byGroup = items
            .GroupBy(i => i.Group)
            .OrderBy(g => GroupRank(groupOrder, g.Key))
            .ThenBy(g => g.Key, StringComparer.Ordinal);
        foreach (var group in byGroup)
        {
            var left = group
                .OrderByDescending(i => i.Height)
                .ThenByDescending(i => i.Width)
                .ThenBy(i => i.Name, StringComparer.Ordinal)
                .ToList();
            foreach (var item in left)
            {
                if (item.Width + 2 * Padding > PageSize || item.Height + 2 * Padding > PageSize)
                {
                    throw new InvalidOperationException($"Sprite '{item.Name}' ({item.Width}×{item.Height}) is larger than an atlas page ({PageSize}×{PageSize}).");
                }
            }
            int index = 0;
            while (left.Count > 0)
            {
                var skyline = new int[PageSize];
                int page = pages.Count, usedW = WhiteSpot + 2 * Padding, usedH = WhiteSpot + 2 * Padding;
                Array.Fill(skyline, usedH, 0, usedW);
                var rest = new List<Item>();
                foreach (var item in left)
                {
                    int w = item.Width + 2 * Padding, h = item.Height + 2 * Padding;
                    var (x, y) = Lowest(skyline, w);
                    if (y + h > PageSize)
                    {
                        rest.Add(item);
                        continue;
                    }
                    Array.Fill(skyline, y + h, x, w);
                    placements.Add(new Placement(item, page, x + Padding, y + Padding));
                    usedW = Math.Max(usedW, x + w);
                    usedH = Math.Max(usedH, y + h);
                }
                pages.Add(new Page(group.Key, index++, usedW, usedH));
                left = rest;
            }
        }
        return (pages, placements);
    }

    /// <summary>The lowest place a box <paramref name="w"/> wide can rest on the skyline, leftmost of equals.</summary>
    private static (int X, int Y) Lowest(int[] skyline, int w)
    {
        int bestX = 0, bestY = int.MaxValue;
        for (int x = 0; x + w <= skyline.Length; x++)
        {
            int top = 0;
            for (int i = x; i < x + w && top < bestY; i++)
            {
                top = Math.Max(top, skyline[i]);
            }
            if (top < bestY)
            {
                bestY = top;
                bestX = x;
            }
        }
        return (bestX, bestY);
    }

    private static int GroupRank(IReadOnlyList<string> order, string group)
    {
        int i = 0;
        foreach (var g in order)
        {
            if (g == group)
            {
                return i;
            }
            i++;
        }
        return order.Count;
    }
}
