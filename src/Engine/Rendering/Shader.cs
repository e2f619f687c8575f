namespace Brumhall.Engine;

/// <summary>
/// A shader by name. The backend has one lit shader (vertex colours, fog) and an unlit variant; names that
/// contain "Unlit" pick the unlit one. Keywords are global (per host) or per material.
/// </summary>
public sealed class Shader : EngineObject
{
    Shader(string name, bool unlit)
    {
        this.name = name;
        this.unlit = unlit;
    }

    public readonly bool unlit;
    public int maximumLOD = int.MaxValue;

    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Shader> byName = new(StringComparer.Ordinal);

    /// <summary>The shader of that name, one object per name; every name resolves (lit unless the name says unlit).</summary>
    public static Shader Find(string name) =>
        byName.GetOrAdd(name ?? "", static n => new Shader(n, n.Contains("Unlit", StringComparison.OrdinalIgnoreCase)));

    /// <summary>A shader from source text: the backend draws it with its own lit or unlit program.</summary>
    public static Shader FromSource(string name, string source) => new(name, name.Contains("Unlit", StringComparison.OrdinalIgnoreCase) || source.Contains("Lighting Off", StringComparison.OrdinalIgnoreCase));

    public static readonly Shader standard = new("Standard", false);

    static RenderWorld W => EngineHost.Current.GetSystem<RenderWorld>();

    public static void EnableKeyword(string keyword) => W.globalKeywords.Add(keyword);
    public static void DisableKeyword(string keyword) => W.globalKeywords.Remove(keyword);
    public static bool IsKeywordEnabled(string keyword) => W.globalKeywords.Contains(keyword);
    public static int globalMaximumLOD { get => W.globalMaximumLOD; set => W.globalMaximumLOD = value; }
    /// <summary>Programs are built when the window opens; nothing is left to warm up.</summary>
    public static void WarmupAllShaders() { }
}
