using System.Numerics;

namespace FruitToss.Engine;

public sealed partial class TemplatePool
{
    /// <summary>
    /// An object as its template built it, taken right after building: the place, turn, size and
    /// on/off state of everything under its root (the root's own place and on/off state belong to
    /// whoever rents it). Put back as the object goes out again, still off on the shelf, so that until
    /// then it stays as its last use left it, like a destroyed object; its components then start again.
    /// </summary>
    private sealed class AsBuilt
    {
        private readonly GameObject _root;
        private readonly BuiltState[] _states;
        private readonly List<Component> _components = new();

        public AsBuilt(GameObject root)
        {
            _root = root;
            var states = new List<BuiltState>();
            Capture(root.Transform, states);
            _states = states.ToArray();
        }

        public void Restore()
        {
            for (int i = 0; i < _states.Length; i++)
            {
                _states[i].Restore(isRoot: i == 0);
            }
            _components.Clear();
            _root.GetComponentsInChildren(_components, includeInactive: true);
            foreach (var c in _components)
            {
                c.started = false;
            }
        }

        private static void Capture(Transform t, List<BuiltState> states)
        {
            states.Add(new BuiltState(t));
            foreach (var child in t.Children)
            {
                Capture(child, states);
            }
        }
    }

    /// <summary>One transform's values as built: a UI object's anchored position, any other's local position.</summary>
    private readonly struct BuiltState
    {
        private readonly Transform _transform;
        private readonly Vector3 _position;
        private readonly Vector2 _anchored;
        private readonly float _rotation;
        private readonly Vector3 _scale;
        private readonly bool _active;

        public BuiltState(Transform t)
        {
            _transform = t;
            _position = t.LocalPosition;
            _anchored = t is RectTransform rect ? rect.AnchoredPosition : default;
            _rotation = t.LocalRotation;
            _scale = t.LocalScale;
            _active = t.GameObject.ActiveSelf;
        }

        public void Restore(bool isRoot)
        {
            var t = _transform;
            t.LocalRotation = _rotation;
            t.LocalScale = _scale;
            if (isRoot)
            {
                return;
            }
            if (t is RectTransform rect)
            {
                rect.AnchoredPosition = _anchored;
            }
            else
            {
                t.LocalPosition = _position;
            }
            t.GameObject.SetActive(_active);
        }
    }
}
