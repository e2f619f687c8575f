using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brumhall.Engine.Raylib;

/// <summary>
/// The opaque surfaces of a view, gathered and then drawn sorted: by render queue, then by material, so the same
/// settings follow each other, and within a material near to far, so the depth test throws away hidden fragments
/// before they are shaded (with a software rasteriser the fragments are most of the frame). What lies wholly beyond the fog's end, where
/// it would be drawn in the fog's colour only, is not drawn at all.
/// </summary>
internal sealed partial class SceneRenderer
{
    struct Opaque
    {
        public GpuMesh.Chunk chunk;
        public Matrix4x4 world;
        public Material material;
        public Color? color;
        public int queue;
        public int materialKey;
        public float distance;
    }

    /// <summary>
    /// By render queue (the sky's comes after the other opaque surfaces, so it is shaded only where nothing covers
    /// it), then by material, then near to far.
    /// </summary>
    static int QueueMaterialThenNear(Opaque a, Opaque b)
    {
        int q = a.queue.CompareTo(b.queue);
        if (q != 0) return q;
        int m = a.materialKey.CompareTo(b.materialKey);
        return m != 0 ? m : a.distance.CompareTo(b.distance);
    }

    readonly List<Opaque> opaque = new(256);
    // Sorting with an IComparer makes a delegate of it on every call; one made once allocates nothing per frame.
    static readonly Comparison<Opaque> opaqueOrder = QueueMaterialThenNear;
    float fogCullDistance = float.PositiveInfinity;

    /// <summary>Leave out what lies wholly beyond the fog's end (on by default; off to compare the pictures).</summary>
    public bool fogCulling = true;

    /// <summary>Past this distance from the camera everything is fog: the end of linear fog, when the view uses fog.</summary>
    void SetFogCull(RenderWorld world, bool viewUsesFog) =>
        fogCullDistance = fogCulling && world.fog && viewUsesFog && world.fogMode == FogMode.Linear && world.fogEnd > 0f ? world.fogEnd : float.PositiveInfinity;

    /// <summary>Whether the whole box lies beyond the fog's end as seen from the camera.</summary>
    bool Fogged(in Bounds box, Vector3 camPos)
    {
        if (float.IsPositiveInfinity(fogCullDistance)) return false;
        var nearest = Vector3.Clamp(camPos, box.min, box.max);
        return Vector3.DistanceSquared(nearest, camPos) > fogCullDistance * fogCullDistance;
    }

    void QueueOpaque(GpuMesh.Chunk chunk, in Matrix4x4 world, Material m, Color? color, float distance) =>
        opaque.Add(new Opaque { chunk = chunk, world = world, material = m, color = color, queue = m.renderQueue, materialKey = RuntimeHelpers.GetHashCode(m), distance = distance });

    void DrawOpaque()
    {
        if (opaque.Count == 0) return;
        opaque.Sort(opaqueOrder);
        foreach (var o in opaque) DrawChunk(o.chunk, o.world, o.material, o.color);
        opaque.Clear();
    }
}
