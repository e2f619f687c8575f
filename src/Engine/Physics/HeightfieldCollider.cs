using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;

namespace Brumhall.Engine;

/// <summary>
/// Deformable ground: a grid of heights placed at the object's position (axis-aligned; the object's rotation
/// and scale are not used). Writing a height is the whole update, so the ground can change many times per
/// frame; bodies over the changed area wake at the next step. Sample (x, z) sits at
/// position + (x·spacing, height, z·spacing).
/// </summary>
public sealed partial class HeightfieldCollider : Collider
{
    int nx, nz;
    float spacingValue = 1f;
    float[] heightData = [];

    [NonSerialized] internal GroundProxy? proxy;
    [NonSerialized] internal Vector3 origin;
    [NonSerialized] internal float minHeight, maxHeight;
    [NonSerialized] bool boundsGrew;
    [NonSerialized] int dirtyX0 = int.MaxValue, dirtyZ0 = int.MaxValue, dirtyX1 = -1, dirtyZ1 = -1;
    /// <summary>The heights as the bodies last saw them: writes that change nothing wake nothing.</summary>
    [NonSerialized] float[] seen = [];

    public int samplesX => nx;
    public int samplesZ => nz;
    public float spacing => spacingValue;

    /// <summary>The heights, row by row (index z·samplesX + x). After writing into it directly, call <see cref="MarkChanged"/>.</summary>
    public float[] heights => heightData;

    /// <summary>Sets the grid; <paramref name="initial"/> (samplesX·samplesZ values) or flat 0.</summary>
    public void Initialize(int samplesX, int samplesZ, float sampleSpacing, float[]? initial = null)
    {
        if (samplesX < 2 || samplesZ < 2 || !(sampleSpacing > 0f) || (initial is not null && initial.Length != samplesX * samplesZ))
        {
            Log.Warning($"HeightfieldCollider: grid {samplesX}x{samplesZ} spacing {sampleSpacing} on \"{name}\" refused");
            return;
        }
        nx = samplesX;
        nz = samplesZ;
        spacingValue = sampleSpacing;
        heightData = initial is null ? new float[nx * nz] : (float[])initial.Clone();
        ShapeChanged();
    }

    public float GetHeight(int x, int z) => (uint)x < (uint)nx && (uint)z < (uint)nz ? heightData[z * nx + x] : 0f;

    public void SetHeight(int x, int z, float height)
    {
        if ((uint)x >= (uint)nx || (uint)z >= (uint)nz || !float.IsFinite(height)) return;
        heightData[z * nx + x] = height;
        if (height < minHeight) { minHeight = height; boundsGrew = true; }
        if (height > maxHeight) { maxHeight = height; boundsGrew = true; }
        if (x < dirtyX0) dirtyX0 = x;
        if (x > dirtyX1) dirtyX1 = x;
        if (z < dirtyZ0) dirtyZ0 = z;
        if (z > dirtyZ1) dirtyZ1 = z;
    }

    /// <summary>Marks samples x0..x1, z0..z1 as changed after direct writes into <see cref="heights"/>.</summary>
    public void MarkChanged(int x0, int z0, int x1, int z1)
    {
        x0 = Math.Clamp(x0, 0, nx - 1); x1 = Math.Clamp(x1, 0, nx - 1);
        z0 = Math.Clamp(z0, 0, nz - 1); z1 = Math.Clamp(z1, 0, nz - 1);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                float h = heightData[z * nx + x];
                if (h < minHeight) { minHeight = h; boundsGrew = true; }
                if (h > maxHeight) { maxHeight = h; boundsGrew = true; }
            }
        dirtyX0 = Math.Min(dirtyX0, x0); dirtyX1 = Math.Max(dirtyX1, x1);
        dirtyZ0 = Math.Min(dirtyZ0, z0); dirtyZ1 = Math.Max(dirtyZ1, z1);
    }

    /// <summary>The ground height under a world point (bilinear over the two triangles of the cell), or 0 outside.</summary>
    public float SampleHeight(Vector3 worldPoint)
    {
        if (nx < 2) return 0f;
        float fx = (worldPoint.X - origin.X) / spacingValue, fz = (worldPoint.Z - origin.Z) / spacingValue;
        if (fx < 0f || fz < 0f || fx > nx - 1 || fz > nz - 1) return 0f;
        int i = Math.Min((int)fx, nx - 2), j = Math.Min((int)fz, nz - 2);
        float u = fx - i, v = fz - j;
        float h00 = heightData[j * nx + i], h10 = heightData[j * nx + i + 1];
        float h01 = heightData[(j + 1) * nx + i], h11 = heightData[(j + 1) * nx + i + 1];
        // Cells are split along the diagonal from (i+1, j) to (i, j+1).
        float h = u + v <= 1f ? h00 + (h10 - h00) * u + (h01 - h00) * v : h11 + (h01 - h11) * (1f - u) + (h10 - h11) * (1f - v);
        return origin.Y + h;
    }

    internal override Bounds LocalBounds()
    {
        var size = new Vector3((nx - 1) * spacingValue, maxHeight - minHeight, (nz - 1) * spacingValue);
        return new Bounds(new Vector3(size.X * 0.5f, (minHeight + maxHeight) * 0.5f, size.Z * 0.5f), size);
    }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 pos, Quaternion rot, Vector3 scale) { }

    internal override (Vector3 center, float volume) LocalMassCenter() => (Vector3.Zero, 0f);

    internal override void Bind()
    {
        var w = world!;
        origin = transform.position;
        RecomputeRange();
        seen = (float[])heightData.Clone();
        if (nx >= 2)
        {
            var (first, _) = World.RequestId(2 * (nx - 1) * (nz - 1));
            proxy = new GroundProxy(this, first);
            w.world.DynamicTree.AddProxy(proxy, false);
        }
        w.grounds.Add(this);
        lastVersion = transform.version;
        WakeAround();
    }

    internal override void Unbind()
    {
        var w = world!;
        if (proxy is not null)
        {
            // The bodies on it wake, and its contacts go with it, or they would hold the bodies up where it was.
            var b = ShapeBounds();
            b.Expand(0.1f);
            w.WakeBodiesIn(b, proxy);
            w.world.DynamicTree.RemoveProxy(proxy);
            proxy = null;
        }
        w.grounds.Remove(this);
    }

    void RecomputeRange()
    {
        minHeight = float.MaxValue;
        maxHeight = float.MinValue;
        foreach (float h in heightData) { minHeight = MathF.Min(minHeight, h); maxHeight = MathF.Max(maxHeight, h); }
        if (heightData.Length == 0) minHeight = maxHeight = 0f;
    }

    /// <summary>Start of a step: follow a moved object, refit the tree box, wake bodies over edited samples.</summary>
    internal void WakeEdited()
    {
        if (proxy is null) return;
        if (transform.version != lastVersion)
        {
            lastVersion = transform.version;
            WakeAround();
            origin = transform.position;
            boundsGrew = true;
            WakeAround();
        }
        if (boundsGrew)
        {
            boundsGrew = false;
            world!.world.DynamicTree.Update(proxy);
        }
        if (dirtyX1 < 0) return;
        int x0 = dirtyX0, x1 = dirtyX1, z0 = dirtyZ0, z1 = dirtyZ1;
        dirtyX0 = dirtyZ0 = int.MaxValue;
        dirtyX1 = dirtyZ1 = -1;
        if (seen.Length != heightData.Length) seen = new float[heightData.Length];
        int cx0 = int.MaxValue, cz0 = int.MaxValue, cx1 = -1, cz1 = -1;
        bool lowered = false;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int i = z * nx + x;
                float d = heightData[i] - seen[i];
                if (MathF.Abs(d) <= 1e-5f) continue;
                lowered |= d < 0f;
                seen[i] = heightData[i];
                cx0 = Math.Min(cx0, x); cx1 = Math.Max(cx1, x);
                cz0 = Math.Min(cz0, z); cz1 = Math.Max(cz1, z);
            }
        if (cx1 < 0) return;
        var min = origin + new Vector3((cx0 - 1) * spacingValue, minHeight - 0.5f, (cz0 - 1) * spacingValue);
        var max = origin + new Vector3((cx1 + 1) * spacingValue, maxHeight + 2f, (cz1 + 1) * spacingValue);
        var b = new Bounds();
        b.SetMinMax(min, max);
        // A raised surface pushes out of the old contacts by itself; a lowered one must drop them.
        world!.WakeBodiesIn(b, lowered ? proxy : null);
    }
}
