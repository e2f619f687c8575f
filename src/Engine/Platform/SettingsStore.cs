using System.Globalization;
using System.Text.Json;

namespace Brumhall.Engine;

/// <summary>
/// The key-value settings store (ints, floats, strings). Kept in memory, written to one JSON file in the
/// config folder at the end of a frame that changed it, and on Save/quit; the write goes to a temporary file
/// that then replaces the old one, so a crash never leaves a half-written store. A write that fails keeps the
/// last good file, is logged once per cause and is tried again at the next change (not every frame).
/// Floats are always finite: a stored value outside float range or not a number loads as absent.
/// </summary>
public sealed class SettingsStore
{
    enum Kind { Int, Float, String }
    readonly record struct Entry(Kind kind, long i, float f, string? s);

    readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    readonly string? path;
    bool dirty;
    /// <summary>Changes that a failed write did not get to disk; the next change or Save writes them.</summary>
    bool unsaved;
    readonly HashSet<string> reportedCauses = new(StringComparer.Ordinal);

    /// <summary>A write failed (the exception says why); raised at every failed write, the log line only once per cause.</summary>
    public event Action<Exception>? writeFailed;
    /// <summary>A write reached the disk.</summary>
    public event Action? written;

    public SettingsStore(string? path)
    {
        this.path = path;
        if (path is not null) Load();
    }

    public string? FilePath => path;

    void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path!));
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Object) continue;
                var t = p.Value.TryGetProperty("t", out var te) ? te.GetString() : null;
                if (!p.Value.TryGetProperty("v", out var v)) continue;
                switch (t)
                {
                    case "i" when v.TryGetInt64(out var iv): values[p.Name] = new Entry(Kind.Int, iv, 0, null); break;
                    case "f" when v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var dv):
                        // Parsed wide: a number past float range would otherwise come back as infinity, which no write can store.
                        if (double.IsFinite(dv) && Math.Abs(dv) <= float.MaxValue) values[p.Name] = new Entry(Kind.Float, 0, (float)dv, null);
                        else Log.Warning($"SettingsStore: {p.Name} = {v.GetRawText()} is outside float range; left unset");
                        break;
                    case "s" when v.ValueKind == JsonValueKind.String: values[p.Name] = new Entry(Kind.String, 0, 0, v.GetString()); break;
                }
            }
        }
        catch (Exception e)
        {
            Log.Error($"SettingsStore: can't read {path}, starting with defaults: {e.Message}");
            values.Clear();
        }
    }

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var e) && e.kind == Kind.Int ? (int)e.i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var e) && e.kind == Kind.Float ? e.f : defaultValue;
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var e) && e.kind == Kind.String ? e.s ?? "" : defaultValue;

    public void SetInt(string key, int value) { values[key] = new Entry(Kind.Int, value, 0, null); dirty = true; }
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Error($"SettingsStore: {key} = {value.ToString(CultureInfo.InvariantCulture)} is not a finite number; not stored");
            return;
        }
        values[key] = new Entry(Kind.Float, 0, value, null);
        dirty = true;
    }
    public void SetString(string key, string value) { values[key] = new Entry(Kind.String, 0, 0, value ?? ""); dirty = true; }
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) { if (values.Remove(key)) dirty = true; }
    public void DeleteAll() { values.Clear(); dirty = true; }

    /// <summary>Writes the store if it changed since the last good write.</summary>
    public void Save()
    {
        if ((!dirty && !unsaved) || path is null) { dirty = false; return; }
        dirty = false;
        var tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write))
            using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                foreach (var (k, e) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
                {
                    w.WriteStartObject(k);
                    switch (e.kind)
                    {
                        case Kind.Int: w.WriteString("t", "i"); w.WriteNumber("v", e.i); break;
                        case Kind.Float: w.WriteString("t", "f"); w.WriteNumber("v", e.f); break;
                        default: w.WriteString("t", "s"); w.WriteString("v", e.s); break;
                    }
                    w.WriteEndObject();
                }
                w.WriteEndObject();
                w.Flush();
                fs.Flush(true);
            }
            File.Move(tmp, path, true);
        }
        catch (Exception e)
        {
            failed(e, tmp);
            return;
        }
        unsaved = false;
        reportedCauses.Clear();
        try { written?.Invoke(); }
        catch (Exception e) { Log.Error($"SettingsStore: a write listener failed: {e.Message}"); }
    }

    void failed(Exception e, string tmp)
    {
        unsaved = true;
        try { if (File.Exists(tmp)) File.Delete(tmp); }
        catch (Exception) { /* the temporary file stays; the next write replaces it */ }
        var cause = FileFailure.Cause(e);
        if (reportedCauses.Add(cause)) Log.Error($"SettingsStore: can't write {path} ({cause}): {e.Message}; the last good file stays, the next change tries again");
        try { writeFailed?.Invoke(e); }
        catch (Exception x) { Log.Error($"SettingsStore: a write-failure listener failed: {x.Message}"); }
    }

    /// <summary>Changes are held in memory only because the last write failed.</summary>
    public bool hasUnsavedChanges => unsaved || dirty;

    internal bool IsDirty => dirty;

    public override string ToString() => string.Join(", ", values.Select(kv => kv.Key + "=" + kv.Value.kind switch
    {
        Kind.Int => kv.Value.i.ToString(CultureInfo.InvariantCulture),
        Kind.Float => kv.Value.f.ToString(CultureInfo.InvariantCulture),
        _ => kv.Value.s,
    }));
}

/// <summary>The current host's settings store.</summary>
public static class Settings
{
    static SettingsStore S => EngineHost.Current.settings;
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();
    public static void Save() => S.Save();
}
