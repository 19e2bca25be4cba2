using System.Numerics;

namespace FruitToss.Engine.UI;

/// <summary>
/// Keeps the layout controllers of a runtime and runs the pending ones: at the end of every frame
/// (so the host draws laid-out widgets) and whenever <see cref="ForceUpdate"/> is called.
/// Deeper objects go first, so a child's own size is known before its parent places it; a size
/// that changes during the pass marks the parent's layout again, and the pass repeats until
/// nothing is pending (a few rounds at most).
/// </summary>
public sealed class LayoutSystem
{
    private const int MaxRounds = 8;

    private readonly List<LayoutController> _controllers = new();
    private readonly List<(int Depth, LayoutController Controller)> _batch = new();

    internal LayoutSystem()
    {
    }

    /// <summary>Layout passes that found work to do (for benchmarks and tests).</summary>
    public int RebuildCount { get; private set; }

    internal void Register(LayoutController controller)
    {
        if (!_controllers.Contains(controller))
        {
            _controllers.Add(controller);
        }
    }

    internal void Unregister(LayoutController controller) => _controllers.Remove(controller);

    /// <summary>Marks the layouts on <paramref name="parent"/> after one of its children came, went, or was shown or hidden.</summary>
    internal void ChildrenChanged(Transform? parent)
    {
        if (parent == null)
        {
            return;
        }
        var components = parent.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutController controller)
            {
                controller.SetDirty();
            }
        }
    }

    /// <summary>Computes every pending layout now.</summary>
    public void ForceUpdate()
    {
        for (int round = 0; round < MaxRounds; round++)
        {
            CollectPending();
            if (_batch.Count == 0)
            {
                return;
            }
            RebuildCount++;
            // Deepest first; on one object the fitter before the group.
            _batch.Sort(static (a, b) => a.Depth != b.Depth ? b.Depth - a.Depth : a.Controller.OrderOnObject - b.Controller.OrderOnObject);
            foreach (var (_, controller) in _batch)
            {
                var before = controller.Rect.Size;
                controller.dirty = false;
                if (controller.IsActiveAndEnabled)
                {
                    controller.Apply();
                }
                var after = controller.Rect.Size;
                controller.laidOutSize = after;
                if (after != before)
                {
                    ChildrenChanged(controller.Transform.Parent);
                }
            }
            _batch.Clear();
        }
        _batch.Clear();
        Debug.LogError("UI layout did not settle: two layouts keep changing each other's size.");
    }

    private void CollectPending()
    {
        _batch.Clear();
        foreach (var controller in _controllers)
        {
            if (!controller.dirty && controller.Rect.Size != controller.laidOutSize)
            {
                controller.dirty = true;
            }
            if (controller.dirty)
            {
                _batch.Add((Depth(controller.Transform), controller));
            }
        }
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            depth++;
        }
        return depth;
    }
}
