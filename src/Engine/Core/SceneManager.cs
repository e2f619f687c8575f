/*
 * Keeps the scene builders, the loaded scenes and a slot table of scene objects for one host; the
 * static methods act on the current host's instance. LoadScene only queues and LoadSceneAsync only
 * starts a countdown; EndOfFrame carries both out through Load, which LoadNow calls directly. Load
 * unloads the old scenes in Single mode, makes the new scene active, runs its builder and then
 * raises sceneLoaded. Objects enter and leave through Register and Unregister, which keep the slot
 * table and the scenes' root lists in step.
 */
namespace Brumhall.Engine;

public enum LoadSceneMode { Single, Additive }

/// <summary>
/// Scenes are built by code: content registers a builder per scene under a name and build index.
/// Loads replace the active scene's objects (objects kept with DontDestroyOnLoad survive).
/// </summary>
public sealed class SceneManager
{
    sealed record SceneEntry(string name, int buildIndex, Action<Scene> build);

    /// <summary>Frames an asynchronous load takes before it activates (it is never done in the frame it starts).</summary>
    internal const int AsyncLoadFrames = 3;

    readonly List<SceneEntry> entries = new();
    /// <summary>
    /// A null entry is a free slot, and freeSlots must equal the number of nulls. Each object
    /// stores its own index in registrySlot, so it can be removed without a search.
    /// </summary>
    readonly List<GameObject?> allObjects = new();
    int freeSlots;
    readonly List<AsyncOperation> loading = new();
    (SceneEntry entry, LoadSceneMode mode)? pendingSync;
    readonly List<Scene> loaded = new();

    internal Scene activeScene;
    /// <summary>
    /// Not added to the loaded list, so a Single load does not unload it and its roots survive.
    /// </summary>
    internal readonly Scene dontDestroyScene = new("DontDestroyOnLoad", -1) { isLoaded = true };

    public event Action<Scene, LoadSceneMode>? sceneLoaded;
    public event Action<Scene>? sceneUnloaded;

    internal SceneManager()
    {
        // Gives the host an active scene before any load; the first Single load unloads it like
        // any other.
        activeScene = new Scene("Untitled", -1) { isLoaded = true };
        loaded.Add(activeScene);
    }

    public static SceneManager Instance => EngineHost.Current.scenes;

    public static Scene GetActiveScene() => Instance.activeScene;
    public static int sceneCountInBuildSettings => Instance.entries.Count;

    /// <summary>Registers a scene builder. Build indices must be unique; names are matched case-insensitively.</summary>
    public static void RegisterScene(string name, int buildIndex, Action<Scene> build)
    {
        var m = Instance;
        foreach (var e in m.entries)
            if (e.buildIndex == buildIndex && !string.Equals(e.name, name, StringComparison.OrdinalIgnoreCase))
                Log.Warning($"SceneManager: scene {name} takes build index {buildIndex} from scene {e.name}");
        // Can drop two entries at once: with A at 1 and B at 2, registering B at 1 removes both
        // and leaves only the new B.
        m.entries.RemoveAll(e => e.buildIndex == buildIndex || string.Equals(e.name, name, StringComparison.OrdinalIgnoreCase));
        m.entries.Add(new SceneEntry(name, buildIndex, build));
    }

    public static bool HasScene(string name) => Instance.Find(name) is not null;

    SceneEntry? Find(string name) => entries.Find(e => string.Equals(e.name, name, StringComparison.OrdinalIgnoreCase));
    SceneEntry? Find(int index) => entries.Find(e => e.buildIndex == index);

    /// <summary>Loads at the end of this frame.</summary>
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Instance.QueueSync(Instance.Find(name), name, mode);
    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Instance.QueueSync(Instance.Find(buildIndex), "#" + buildIndex, mode);

    public static AsyncOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Instance.StartAsync(Instance.Find(name), name, mode);
    public static AsyncOperation? LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Instance.StartAsync(Instance.Find(buildIndex), "#" + buildIndex, mode);

    void QueueSync(SceneEntry? e, string what, LoadSceneMode mode)
    {
        if (e is null) { Log.Error($"SceneManager: no scene {what} is registered"); return; }
        // There is one slot, so a second request in the same frame replaces the first.
        pendingSync = (e, mode);
    }

    AsyncOperation? StartAsync(SceneEntry? e, string what, LoadSceneMode mode)
    {
        if (e is null) { Log.Error($"SceneManager: no scene {what} is registered"); return null; }
        var op = new AsyncOperation { framesLeft = AsyncLoadFrames };
        op.activate = () => Load(e, mode);
        loading.Add(op);
        return op;
    }

    /// <summary>Advances asynchronous loads and runs a queued synchronous load; called at the end of each frame.</summary>
    internal void EndOfFrame()
    {
        if (pendingSync is { } p)
        {
            // Cleared before loading, so a LoadScene call made by the builder or an event handler
            // stays queued for the next EndOfFrame.
            pendingSync = null;
            Load(p.entry, p.mode);
        }
        for (int i = 0; i < loading.Count; i++)
        {
            var op = loading[i];
            if (op.framesLeft > 0)
            {
                op.framesLeft--;
                // With three frames the progress reads 0.3, 0.6 and 0.9 on successive calls;
                // activation comes on the fourth at the earliest.
                op.progress = 0.9f * (1f - op.framesLeft / (float)AsyncLoadFrames);
                continue;
            }
            // Holds the load at 0.9 for as long as activation is disallowed; the scene has not
            // been built at this point.
            if (!op.allowSceneActivation) { op.progress = 0.9f; continue; }
            // Removed before activation, and the index steps back because the next operation moves
            // into this place.
            loading.RemoveAt(i--);
            op.activate?.Invoke();
            op.Complete();
        }
    }

    /// <summary>Loads a scene now. Tests and the boot path call this directly.</summary>
    public static Scene LoadNow(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        // Throws for an unknown name, where LoadScene and LoadSceneAsync only log an error.
        var e = Instance.Find(name) ?? throw new ArgumentException($"SceneManager: no scene {name} is registered");
        return Instance.Load(e, mode);
    }

    Scene Load(SceneEntry e, LoadSceneMode mode)
    {
        var host = EngineHost.Current;
        if (mode == LoadSceneMode.Single)
        {
            // Loops over a copy because Unload raises sceneUnloaded, whose handlers may load
            // scenes and change the list.
            foreach (var s in loaded.ToArray()) Unload(s);
            loaded.Clear();
            host.destroyer.Flush(float.MaxValue);
        }
        var scene = new Scene(e.name, e.buildIndex);
        loaded.Add(scene);
        var previous = activeScene;
        // The new scene is active while its builder runs, so GetActiveScene inside the builder
        // returns it.
        activeScene = scene;
        host.batchDepth++;
        // A builder that throws is logged, and what it had built stays: the scene still becomes
        // loaded and sceneLoaded is still raised. The finally block closes the batch in either
        // case.
        try { e.build(scene); }
        catch (Exception ex) { Log.Exception(ex, $"SceneManager: building scene {e.name} failed"); }
        finally { host.EndBatch(); }
        // An additive load hands the active role back to the earlier scene, unless that one was
        // unloaded meanwhile.
        if (mode == LoadSceneMode.Additive && previous.isLoaded) activeScene = previous;
        scene.isLoaded = true;
        Log.Info($"SceneManager: loaded scene {e.name}");
        sceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    void Unload(Scene s)
    {
        // Copied because Unregister takes roots out of this same list.
        foreach (var root in s.roots.ToArray()) Destroyer.DestroyNow(root);
        s.roots.Clear();
        // Cleared before the event, so handlers already see the scene as unloaded and
        // SetActiveScene refuses it.
        s.isLoaded = false;
        EngineHost.Current.SceneUnloaded(s);
        sceneUnloaded?.Invoke(s);
    }

    public static void SetActiveScene(Scene s)
    {
        if (s.isLoaded) Instance.activeScene = s;
    }

    internal void Register(GameObject go, Scene? asRootOf)
    {
        // Fills the first hole before growing the table; a null must exist whenever freeSlots is
        // above zero.
        if (freeSlots > 0)
        {
            int i = allObjects.IndexOf(null);
            allObjects[i] = go;
            go.registrySlot = i;
            freeSlots--;
        }
        else
        {
            go.registrySlot = allObjects.Count;
            allObjects.Add(go);
        }
        if (asRootOf is not null) AddRoot(go, asRootOf);
    }

    internal void Unregister(GameObject go, Scene? rootOf)
    {
        if (rootOf is not null) RemoveRoot(go, rootOf);
        if (go.sceneRef is not null) RemoveRoot(go, go.sceneRef);
        // A slot of -1 means already unregistered, so a repeated call does not count the same slot
        // as free twice.
        if (go.registrySlot < 0) return;
        allObjects[go.registrySlot] = null;
        go.registrySlot = -1;
        freeSlots++;
        // Compacts only when more than 256 slots and more than half are free: of 600 slots, 301
        // free triggers it and 300 does not.
        if (freeSlots > 256 && freeSlots > allObjects.Count / 2) Compact();
    }

    void Compact()
    {
        allObjects.RemoveAll(o => o is null);
        // The objects have moved down, so each stored slot must be rewritten to match its new
        // index.
        for (int i = 0; i < allObjects.Count; i++) allObjects[i]!.registrySlot = i;
        freeSlots = 0;
    }

    internal void AddRoot(GameObject go, Scene scene)
    {
        go.sceneRef = scene;
        if (!scene.roots.Contains(go)) scene.roots.Add(go);
    }

    internal void RemoveRoot(GameObject go, Scene? scene)
    {
        scene?.roots.Remove(go);
        go.sceneRef = null;
    }

    internal void MoveRoot(GameObject go, Scene target)
    {
        if (go.sceneRef == target) return;
        go.sceneRef?.roots.Remove(go);
        AddRoot(go, target);
    }

    /// <summary>Every scene object not yet destroyed, in creation order (templates excluded).</summary>
    internal IEnumerable<GameObject> AllLiveObjects()
    {
        // Walks by index, so registering an object during the loop does not throw; one appended
        // meanwhile is visited too.
        for (int i = 0; i < allObjects.Count; i++)
        {
            var go = allObjects[i];
            if (go is not null && !go.destroyed) yield return go;
        }
    }

    /// <summary>
    /// Counts occupied slots, including objects marked destroyed but not yet unregistered, which
    /// AllLiveObjects leaves out.
    /// </summary>
    internal int LiveObjectCount => allObjects.Count - freeSlots;
}
