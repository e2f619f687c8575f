using System.Collections;

namespace Brumhall.Engine;

/// <summary>
/// A component with an enabled flag and lifecycle hooks. The engine calls a hook only if the concrete type
/// overrides it, and only while the component is enabled and its object is active in the hierarchy
/// (Awake and OnDestroy excepted: Awake runs once the object is first active, whatever the flag).
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledSelf = true;
    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    internal bool enabledCalled;
    internal readonly int[] slots = [-1, -1, -1, -1];
    HookMask? hooks;

    internal HookMask Hooks => hooks ??= HookMask.For(GetType());

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (destroyed || gameObject is null) return;
            if (awoken && gameObject.activeInHierarchy)
            {
                if (value) Lifecycle.Enable(this);
                else Lifecycle.Disable(this);
            }
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledSelf && !destroyed && gameObject.activeInHierarchy;

    /// <summary>Runs once, when the object is first active in the hierarchy, after every component of the same instantiate or load exists.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Runs each time the component becomes enabled and active.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Runs once before the first per-frame or physics-step call, after all creation hooks of the same instantiate or load.</summary>
    protected internal virtual void Start() { }
    /// <summary>Once per frame, after input and before step routines.</summary>
    protected internal virtual void Update() { }
    /// <summary>Once per frame, after all Update calls and step routines.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Once per physics step (0.02 s of game time), before the simulation; not called while the time scale is 0.</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>Just before the frame is drawn: cameras place themselves here.</summary>
    protected internal virtual void OnPreRender() { }
    /// <summary>Runs each time the component stops being enabled and active, and before OnDestroy.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Runs when the component or its object is really destroyed, if Awake ran.</summary>
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }
    /// <summary>Trigger reports: after the simulation of a physics step. Do not destroy colliders of other objects here expecting an immediate effect.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>Starts a step routine hosted on this component's object; it ends when the object is destroyed or deactivated.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => EngineHost.Current.coroutines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) => EngineHost.Current.coroutines.Stop(routine);
    public void StopAllCoroutines() => EngineHost.Current.coroutines.StopAll(this);

    /// <summary>Calls a method after a delay in game time (the design's Invoke by name stands as a delegate here).</summary>
    public Coroutine Invoke(Action action, float delay) => StartCoroutine(InvokeAfter(action, delay));

    static IEnumerator InvokeAfter(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }
}
