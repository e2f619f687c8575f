/*
 * Ties a list of components to one transform and keeps two active flags: the object's own, and one
 * derived from it and its ancestors. Construction splits in two: a template object stays out of
 * the scenes, while another registers with the current host before it is parented. SetActive and
 * component additions hand over to Lifecycle, which runs the hooks. The lookups read the component
 * lists and walk the transform tree, skipping destroyed components; the static finders go through
 * the live objects of the current host instead.
 */
namespace Brumhall.Engine;

/// <summary>A scene object: name, tag, layer, active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    internal bool activeSelfFlag = true;
    /// <summary>
    /// Cached answer for the whole parent chain. The constructor sets it and Lifecycle re-derives
    /// it; activeInHierarchy also requires that the object is not destroyed.
    /// </summary>
    internal bool activeInHierarchyFlag;
    internal bool isTemplate;
    internal bool everActive;
    internal Scene? sceneRef;
    internal int registrySlot = -1;
    int layerIndex;

    public Transform transform { get; }
    public string tag { get; set; } = "Untagged";

    /// <summary>Creates an empty object at the root of the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, null, false) { }

    /// <summary>Creates an empty object as a child of <paramref name="parent"/>; under a template it is part of that template.</summary>
    public GameObject(string name, Transform? parent) : this(name, parent, false) { }

    public GameObject(string name, params Type[] componentTypes) : this(name, null, false)
    {
        // The object is already registered and active here, so outside a batch each behaviour's
        // Awake and OnEnable run before the next type in the array is added.
        foreach (var t in componentTypes) AddComponent(t);
    }

    GameObject(string name, Transform? parent, bool template)
    {
        this.name = name;
        transform = new Transform();
        // Attached by hand because AddComponent refuses a Transform. This makes the transform the
        // first entry of the component list.
        transform.Attach(this);
        components.Add(transform);
        // Template status comes down from the parent, which is why CreateChild can pass false and
        // still extend a template.
        if (parent is not null && parent.gameObject.isTemplate) template = true;
        isTemplate = template;
        if (isTemplate)
        {
            activeInHierarchyFlag = false;
            if (parent is not null) transform.SetParentRaw(parent);
        }
        else
        {
            var host = EngineHost.Current;
            // Only a root is given a scene. A child passes null, since the scene property reads
            // the root's reference.
            host.scenes.Register(this, parent is null ? host.scenes.activeScene : null);
            if (parent is not null) transform.SetParentRaw(parent);
            // Set directly rather than through Lifecycle, as there are no behaviours yet whose
            // hooks could run. Under an inactive parent this gives true && false = false, and
            // everActive stays unset.
            activeInHierarchyFlag = activeSelfFlag && (parent is null || parent.gameObject.activeInHierarchyFlag);
            if (activeInHierarchyFlag) everActive = true;
        }
    }

    /// <summary>Creates the root of an object template: it lives outside every scene and runs no hooks until instantiated.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null, true);

    /// <summary>Creates a named child (part of the same template or scene).</summary>
    public GameObject CreateChild(string childName) => new(childName, transform, false);

    public int layer
    {
        get => layerIndex;
        // A value outside 0 to 31 is ignored without an error: setting 32 on an object in layer 5
        // leaves it in layer 5.
        set => layerIndex = value is >= 0 and < 32 ? value : layerIndex;
    }

    public bool activeSelf => activeSelfFlag;
    public bool activeInHierarchy => activeInHierarchyFlag && !destroyed;
    public bool isTemplateObject => isTemplate;
    public Scene? scene => transform.root.gameObject.sceneRef;

    public bool CompareTag(string t) => string.Equals(tag, t, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        // Setting the present value again does nothing, so hooks are not repeated.
        if (activeSelfFlag == value || destroyed) return;
        activeSelfFlag = value;
        // Under an inactive parent only the own flag changes: the derived flag is false before and
        // after, so RefreshActive runs no hooks until the parent is activated.
        Lifecycle.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        // Transform is refused because the constructor has already given the object its own.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
            throw new ArgumentException($"GameObject: {type.Name} is not a component that can be added");
        var c = (Component)Activator.CreateInstance(type)!;
        // On an active object outside a batch, Awake and OnEnable run inside this call. Fields the
        // caller sets on the returned component come too late for them.
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        c.Attach(this);
        components.Add(c);
        if (isTemplate || destroyed) return;
        // On an inactive object the component just waits in the list; Lifecycle.RunActivationHooks
        // wakes it when the object is activated.
        if (activeInHierarchyFlag) Lifecycle.ComponentAdded(c);
    }

    /// <summary>
    /// The first match in list order wins. T may be a base class or an interface, because the test
    /// is a type check on each component.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On failure the out value is null although its type doesn't say so; callers must check
        // the result first.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // The caller's list is emptied first, so one list can be reused between calls without
        // keeping old results.
        results.Clear();
        foreach (var c in components)
            if (c is T t && !c.destroyed) results.Add(t);
    }

    /// <summary>First component of the type on this object or its descendants, depth-first in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Templates are let through because their hierarchy flag stays false, which would
        // otherwise hide their components.
        if (!includeInactive && !activeInHierarchy && !isTemplate) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            if (!includeInactive && !child.gameObject.activeSelfFlag) continue;
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive, true);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive, true);
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive, bool isRoot) where T : class
    {
        // Below the starting object the own flag is enough, since the ancestors were checked on
        // the way down. The start needs the next test as well, because something above it may be
        // inactive.
        if (!includeInactive && !activeSelfFlag) return;
        if (isRoot && !includeInactive && !isTemplate && !activeInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        foreach (var child in transform.children)
            child.gameObject.CollectInChildren(list, includeInactive, false);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        // Starts at this object and moves up, so the nearest match wins. An inactive object is
        // skipped without ending the walk, and an active ancestor can still answer.
        for (var t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy && !isTemplate) continue;
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (var t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy && !isTemplate) continue;
            foreach (var c in t.gameObject.components)
                if (c is T x && !c.destroyed) list.Add(x);
        }
        return list.ToArray();
    }

    /// <summary>The active scene object with this name, or with this path ("Parent/Child").</summary>
    public static GameObject? Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        bool isPath = nameOrPath.Contains('/');
        foreach (var go in EngineHost.Current.scenes.AllLiveObjects())
        {
            if (!go.activeInHierarchy) continue;
            // The suffix test is a cheap filter; PathMatches then makes sure that the match begins
            // at a whole name.
            if (isPath ? go.transform.GetPath().EndsWith(nameOrPath.TrimStart('/'), StringComparison.Ordinal) && PathMatches(go, nameOrPath) : go.name == nameOrPath)
                return go;
        }
        return null;
    }

    static bool PathMatches(GameObject go, string path)
    {
        var full = go.transform.GetPath();
        var p = path.TrimStart('/');
        // For "House/Door", the full paths "House/Door" and "Town/House/Door" match.
        // "Town/BigHouse/Door" does not, because the added slash demands a name boundary before
        // "House".
        return full == p || full.EndsWith("/" + p, StringComparison.Ordinal);
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var go in EngineHost.Current.scenes.AllLiveObjects())
            if (go.activeInHierarchy && go.tag == tag) return go;
        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in EngineHost.Current.scenes.AllLiveObjects())
            if (go.activeInHierarchy && go.tag == tag) list.Add(go);
        return list.ToArray();
    }

    internal void MoveToScene(Scene target)
    {
        // A child follows its root's scene, so only a root can be moved; DontDestroyOnLoad passes
        // the root for this reason.
        if (isTemplate || transform.parent is not null) return;
        EngineHost.Current.scenes.MoveRoot(this, target);
    }
}
