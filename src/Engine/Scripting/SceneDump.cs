using System.Numerics;
using System.Text.Json;

namespace Brumhall.Engine;

/// <summary>
/// Writes every scene object as JSON: a list of { path, active, layer, position [x,y,z] (world), euler [x,y,z],
/// components [type names] }. Tests, benchmarks and end-to-end checks read this one format.
/// </summary>
public static class SceneDump
{
    public static string ToJson(EngineHost host)
    {
        using var ms = new MemoryStream();
        Write(host, ms);
        return System.Text.Encoding.UTF8.GetString(ms.ToArray());
    }

    /// <summary>Writes the dump through a temporary file; false, with a log line and no file left behind, whatever the path's fault.</summary>
    public static bool WriteFile(EngineHost host, string path)
    {
        string? tmp = null;
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            tmp = full + ".tmp";
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write)) Write(host, fs);
            File.Move(tmp, full, true);
            tmp = null;
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"SceneDump: can't write {path}: {e.GetType().Name}: {e.Message}");
            return false;
        }
        finally
        {
            if (tmp is not null)
            {
                try { if (File.Exists(tmp)) File.Delete(tmp); }
                catch (Exception) { /* nothing more to do about a path that fails twice */ }
            }
        }
    }

    static void Write(EngineHost host, Stream stream)
    {
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartArray();
        foreach (var go in host.scenes.AllLiveObjects())
        {
            var t = go.transform;
            w.WriteStartObject();
            w.WriteString("path", t.GetPath());
            w.WriteBoolean("active", go.activeInHierarchy);
            w.WriteNumber("layer", go.layer);
            WriteVector(w, "position", t.position);
            WriteVector(w, "euler", t.eulerAngles);
            w.WriteStartArray("components");
            foreach (var c in go.components)
                if (!c.destroyed) w.WriteStringValue(c.GetType().Name);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    static void WriteVector(Utf8JsonWriter w, string name, Vector3 v)
    {
        w.WriteStartArray(name);
        w.WriteNumberValue(Round(v.X));
        w.WriteNumberValue(Round(v.Y));
        w.WriteNumberValue(Round(v.Z));
        w.WriteEndArray();
    }

    // Four decimals keep dumps readable and stable across tiny float differences.
    static double Round(float f) => float.IsFinite(f) ? Math.Round(f, 4) : 0.0;
}
