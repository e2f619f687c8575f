namespace Brumhall.Engine;

/// <summary>
/// The registry of templates and assets by path ("Objects/Cargo/Pallet01"), looked up case-insensitively.
/// Paths that come from data files or profiles are confined to the registry: rooted paths and ".." are refused.
/// </summary>
public sealed class ResourceRegistry
{
    readonly Dictionary<string, object> items = new(StringComparer.OrdinalIgnoreCase);

    public static bool IsSafePath(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return false;
        if (path.StartsWith('/') || path.StartsWith('\\') || Path.IsPathRooted(path)) return false;
        if (path.Length >= 2 && path[1] == ':') return false;
        foreach (var part in path.Split('/', '\\'))
            if (part == "..") return false;
        return true;
    }

    static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    public void Register(string path, object asset)
    {
        if (!IsSafePath(path)) { Log.Error($"Resources: refused to register \"{path}\""); return; }
        items[Normalize(path)] = asset;
    }

    public T? Load<T>(string? path) where T : class
    {
        if (!IsSafePath(path))
        {
            Log.Error($"Resources: refused path \"{path}\"");
            return null;
        }
        return items.TryGetValue(Normalize(path!), out var o) ? o as T : null;
    }

    public bool Contains(string path) => IsSafePath(path) && items.ContainsKey(Normalize(path));

    /// <summary>Every registered item of the type whose path starts with the folder.</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        var list = new List<T>();
        if (!IsSafePath(folder) && folder.Length > 0) { Log.Error($"Resources: refused path \"{folder}\""); return list; }
        var prefix = folder.Length == 0 ? "" : Normalize(folder) + "/";
        foreach (var (k, v) in items.OrderBy(kv => kv.Key, StringComparer.OrdinalIgnoreCase))
            if (k.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) && v is T t) list.Add(t);
        return list;
    }

    public IEnumerable<string> Paths => items.Keys;
}

/// <summary>The current host's resource registry.</summary>
public static class Resources
{
    static ResourceRegistry R => EngineHost.Current.resources;
    public static void Register(string path, object asset) => R.Register(path, asset);
    public static T? Load<T>(string? path) where T : class => R.Load<T>(path);
    public static List<T> LoadAll<T>(string folder) where T : class => R.LoadAll<T>(folder);
    public static bool Contains(string path) => R.Contains(path);
}
