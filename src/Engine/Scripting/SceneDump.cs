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

    public static bool WriteFile(EngineHost host, string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var tmp = path + ".tmp";
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write)) Write(host, fs);
            File.Move(tmp, path, true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SceneDump: can't write {path}: {e.Message}");
            return false;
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
