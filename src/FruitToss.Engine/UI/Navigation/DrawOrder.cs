namespace FruitToss.Engine.UI;

/// <summary>Which of two UI objects the host draws later (so shows on top): the higher canvas order, then the later canvas, then the later place in the hierarchy.</summary>
internal static class DrawOrder
{
    public static int Compare(Transform a, Transform b)
    {
        var canvasA = CanvasOf(a);
        var canvasB = CanvasOf(b);
        if (canvasA != canvasB)
        {
            int byOrder = (canvasA?.SortingOrder ?? 0).CompareTo(canvasB?.SortingOrder ?? 0);
            if (byOrder != 0 || canvasA == null || canvasB == null)
            {
                return byOrder;
            }
            var canvases = canvasA.GameObject.Runtime.Canvases;
            return canvases.IndexOf(canvasA).CompareTo(canvases.IndexOf(canvasB));
        }
        var pathA = Path(a, ScratchA);
        var pathB = Path(b, ScratchB);
        for (int i = 0; i < Math.Min(pathA.Count, pathB.Count); i++)
        {
            if (pathA[i] != pathB[i])
            {
                return pathA[i].CompareTo(pathB[i]);
            }
        }
        // A child draws after its parent.
        return pathA.Count.CompareTo(pathB.Count);
    }

    private static Canvas? CanvasOf(Transform t)
    {
        Canvas? found = null;
        for (var at = t; at != null; at = at.Parent)
        {
            found = at.GameObject.GetComponent<Canvas>() ?? found;
        }
        return found;
    }

    [ThreadStatic]
    private static List<int>? _scratchA;

    [ThreadStatic]
    private static List<int>? _scratchB;

    private static List<int> ScratchA => _scratchA ??= new List<int>();

    private static List<int> ScratchB => _scratchB ??= new List<int>();

    /// <summary>Sibling indices from the root down, into <paramref name="path"/>.</summary>
    private static List<int> Path(Transform t, List<int> path)
    {
        path.Clear();
        for (var at = t; at.Parent != null; at = at.Parent)
        {
            path.Add(IndexIn(at.Parent.Children, at));
        }
        path.Reverse();
        return path;
    }

    private static int IndexIn(ListView<Transform> children, Transform child)
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] == child)
            {
                return i;
            }
        }
        return -1;
    }
}
