namespace Brumhall.Engine;

/// <summary>Something attached to a scene object. Plain components have no hooks; see <see cref="Behaviour"/>.</summary>
public abstract class Component : EngineObject
{
    GameObject? owner;

    public GameObject gameObject => owner!;
    public Transform transform => owner!.transform;

    public override string name { get => owner?.name ?? ""; set { if (owner is not null) owner.name = value; } }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool CompareTag(string t) => gameObject.CompareTag(t);

    internal void Attach(GameObject go) => owner = go;

    public T? GetComponent<T>() where T : class => owner!.GetComponent<T>();
    public Component? GetComponent(Type type) => owner!.GetComponent(type);
    public bool TryGetComponent<T>(out T component) where T : class => owner!.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => owner!.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner!.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => owner!.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => owner!.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => owner!.GetComponentsInParent<T>(includeInactive);

    /// <summary>Called on a clone right after its fields were copied from the original, before any hook runs.</summary>
    protected internal virtual void OnCloned(Component original, CloneMap map) { }

    internal bool activeNotified;

    internal void NotifyActive(bool active)
    {
        if (activeNotified == active) return;
        activeNotified = active;
        OnActiveChanged(active);
    }

    /// <summary>Engine components that keep runtime registrations (renderers, colliders) hook in here; called once per real change.</summary>
    internal virtual void OnActiveChanged(bool active) { }

    /// <summary>Called when the component is really destroyed, after OnDestroy.</summary>
    internal virtual void OnRemoved() { }
}
