using System.Collections;
using System.Diagnostics.CodeAnalysis;
using FruitToss.Engine.Physics;

namespace FruitToss.Engine;

/// <summary>
/// A piece of behaviour on a scene object. The engine calls, in this order:
/// <list type="number">
/// <item><c>Awake</c> once, when the object is first active in the hierarchy (at creation if it is);</item>
/// <item><c>OnEnable</c> each time the component becomes active and enabled;</item>
/// <item><c>Start</c> once, at the start of the first frame after that, before its first <c>Update</c>;</item>
/// <item><c>Update</c> every frame while active, after physics; then due routines and delayed calls;</item>
/// <item><c>LateUpdate</c> every frame while active, after all updates;</item>
/// <item><c>OnTriggerEnter2D</c> after a physics step, when a trigger contact of the object begins;</item>
/// <item><c>OnDisable</c> each time it stops being active (routines stop here);</item>
/// <item><c>OnDestroy</c> once, at the end of the frame its object was destroyed in.</item>
/// </list>
/// Delayed calls (<see cref="Invoke(Action, float)"/>) keep running while the object is inactive and end with it.
/// A trimmed or native build keeps every component's methods, so a delayed call by name still finds its method.
/// </summary>
[DynamicallyAccessedMembers(InvokableMethods)]
public abstract class Component
{
    /// <summary>What trimming keeps of every component, for the delayed calls by name.</summary>
    internal const DynamicallyAccessedMemberTypes InvokableMethods =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    /// <summary>Where the component is in the scene's update order.</summary>
    internal int slot;
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    /// <summary>Whether the component takes part in the frame; disabling runs OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            GameObject.Runtime.Scene.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;

    protected Runtime Runtime => GameObject.Runtime;

    /// <summary>
    /// Called as the component is put on its object, before anything else; what it throws reaches
    /// whoever added the component (settings checked here refuse where the scene is built).
    /// </summary>
    internal virtual void OnAttached() { }

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnTriggerEnter2D(Collider2D other) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public Routine StartCoroutine(IEnumerator routine) => Runtime.Scheduler.Start(this, routine);

    /// <summary>Stops <paramref name="routine"/> and runs <paramref name="body"/> on it as a routine started now (see <see cref="Scheduler.Restart"/>).</summary>
    public Routine RestartCoroutine(Routine? routine, IEnumerator body) => Runtime.Scheduler.Restart(routine, this, body);

    public void StopCoroutine(Routine? routine) => Runtime.Scheduler.Stop(routine);

    public void StopAllCoroutines() => Runtime.Scheduler.StopAll(this);

    /// <summary>Runs <paramref name="call"/> once after <paramref name="delay"/> seconds of game time (see <see cref="Scheduler"/>).</summary>
    public void Invoke(Action call, float delay) => Runtime.Scheduler.Invoke(this, call, delay);

    /// <summary>Runs this component's parameterless method of that name once after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => Runtime.Scheduler.Invoke(this, methodName, delay);

    /// <summary>Cancels the pending calls given as this delegate (a method group of the same method and object is equal).</summary>
    public void CancelInvoke(Action call) => Runtime.Scheduler.CancelInvoke(this, call);

    /// <summary>Cancels the pending calls given by this method name.</summary>
    public void CancelInvoke(string methodName) => Runtime.Scheduler.CancelInvoke(this, methodName);

    /// <summary>Cancels every pending delayed call of this component, however it was given.</summary>
    public void CancelInvoke() => Runtime.Scheduler.CancelInvoke(this);

    public bool IsInvoking(Action call) => Runtime.Scheduler.IsInvoking(this, call);

    public bool IsInvoking(string methodName) => Runtime.Scheduler.IsInvoking(this, methodName);

    public static void Destroy(GameObject? obj, float delay = 0f) => obj?.Runtime.Scene.Destroy(obj, delay);

    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        template.Instantiate(parent);

    public static GameObject Instantiate(Template template, System.Numerics.Vector3 position, Transform? parent) =>
        template.Instantiate(position, parent);
}
