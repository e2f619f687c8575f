/*
 * Holds the lists that components join when enabled and leave when disabled, together with the
 * settings that RenderSettings and Shader read and write through the current host. A renderer
 * remembers its own list index in renderSlot, so it can be removed without a search, at the cost
 * of list order. Cameras and terrains keep the order in which they were enabled. Immediate draws
 * last one frame, because EndOfFrame empties them.
 */
using System.Numerics;

namespace Brumhall.Engine;

/// <summary>
/// What the backend draws, per host: the enabled renderers, cameras and lights, this frame's immediate draws, and
/// the scene-wide settings (fog, ambient, keywords, quality). Components register themselves on enable.
/// </summary>
public sealed class RenderWorld : EngineSystem
{
    public readonly record struct FrameDraw(Mesh mesh, Matrix4x4 matrix, Material material, int layer, int submesh, Color? color);

    public readonly List<Renderer> renderers = new(256);
    public readonly List<Camera> cameras = new();
    public readonly List<Light> lights = new();
    public readonly List<Terrain> terrains = new();
    public readonly List<FrameDraw> frameDraws = new();
    public readonly HashSet<string> globalKeywords = new(StringComparer.Ordinal);
    public int globalMaximumLOD = int.MaxValue;

    public bool fog = true;
    public Color fogColor = new(0.70f, 0.78f, 0.86f);
    public FogMode fogMode = FogMode.Linear;
    public float fogDensity = 0.01f;
    public float fogStart = 120f;
    public float fogEnd = 450f;
    public Color ambientLight = new(0.42f, 0.45f, 0.50f);
    public Light? sun;

    public int qualityLevel = 3;
    public int vSyncCount = 1;
    public int antiAliasing;
    public ShadowQuality shadows = ShadowQuality.Disable;
    public float shadowDistance = 60f;
    public int shadowCascades = 1;
    public int masterTextureLimit;
    public AnisotropicFiltering anisotropicFiltering = AnisotropicFiltering.Enable;
    public float lodBias = 1f;

    public override int order => 1000;

    /// <summary>
    /// A slot of 0 or more means the renderer is already listed, so a second call changes nothing.
    /// </summary>
    internal void Add(Renderer r)
    {
        if (r.renderSlot >= 0) return;
        r.renderSlot = renderers.Count;
        renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        int s = r.renderSlot;
        // The slot must lead back to this very renderer; one that was never added, or sits in
        // another list, is left alone.
        if (s < 0 || s >= renderers.Count || !ReferenceEquals(renderers[s], r)) return;
        int last = renderers.Count - 1;
        if (s != last)
        {
            // The last renderer fills the gap and must learn its new slot: removing slot 1 of 5
            // moves slot 4 into 1.
            renderers[s] = renderers[last];
            renderers[s].renderSlot = s;
        }
        renderers.RemoveAt(last);
        r.renderSlot = -1;
    }

    internal void AddCamera(Camera c)
    {
        if (!cameras.Contains(c)) cameras.Add(c);
    }

    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    /// <summary>The light that lights the scene: the chosen sun, else the first enabled directional light.</summary>
    public Light? activeSun
    {
        get
        {
            if (sun != null && sun!.isActiveAndEnabled) return sun;
            foreach (var l in lights)
                if (l.type == LightType.Directional) return l;
            return null;
        }
    }

    /// <summary>Cameras in draw order (ascending depth, then enable order); fills <paramref name="into"/>.</summary>
    public void CamerasInDrawOrder(List<Camera> into)
    {
        into.Clear();
        into.AddRange(cameras);
        // Insertion sort on the copy; the strict comparison keeps equal depths in enable order,
        // which List.Sort would not promise.
        for (int i = 1; i < into.Count; i++)
        {
            var c = into[i];
            int j = i - 1;
            while (j >= 0 && into[j].depth > c.depth) { into[j + 1] = into[j]; j--; }
            into[j + 1] = c;
        }
    }

    public override void EndOfFrame() => frameDraws.Clear();
}
