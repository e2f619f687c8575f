using System.Numerics;

namespace Brumhall.Engine;

/// <summary>
/// Camera-facing quads ready to draw: four corners (x, y, z) and four RGBA bytes per quad, corners in the order
/// bottom left, bottom right, top right, top left. Sized once; a full batch drops further quads.
/// </summary>
public sealed class ParticleBatch
{
    public readonly int capacity;
    public readonly float[] positions;
    public readonly byte[] colours;
    public int count;

    public ParticleBatch(int capacity)
    {
        this.capacity = Math.Max(1, capacity);
        positions = new float[this.capacity * 12];
        colours = new byte[this.capacity * 16];
    }

    internal void Add(Vector3 centre, Vector3 halfRight, Vector3 halfUp, float r, float g, float b, float a)
    {
        int p = count * 12;
        var lo = centre - halfUp;
        var hi = centre + halfUp;
        Corner(p, lo - halfRight);
        Corner(p + 3, lo + halfRight);
        Corner(p + 6, hi + halfRight);
        Corner(p + 9, hi - halfRight);
        // The four corners share one colour: one packed RGBA word written four times.
        uint rgba = ToByte(r) | (uint)ToByte(g) << 8 | (uint)ToByte(b) << 16 | (uint)ToByte(a) << 24;
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(colours.AsSpan(count * 16, 16));
        words[0] = rgba;
        words[1] = rgba;
        words[2] = rgba;
        words[3] = rgba;
        count++;
    }

    void Corner(int at, Vector3 v)
    {
        positions[at] = v.X;
        positions[at + 1] = v.Y;
        positions[at + 2] = v.Z;
    }

    static byte ToByte(float v) => (byte)(MathUtil.Clamp01(v) * 255f + 0.5f);
}
