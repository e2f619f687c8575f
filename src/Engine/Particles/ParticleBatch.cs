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

    internal void Add(Vector3 centre, Vector3 halfRight, Vector3 halfUp, Color colour)
    {
        int p = count * 12;
        Corner(p, centre - halfRight - halfUp);
        Corner(p + 3, centre + halfRight - halfUp);
        Corner(p + 6, centre + halfRight + halfUp);
        Corner(p + 9, centre - halfRight + halfUp);
        byte r = ToByte(colour.r), g = ToByte(colour.g), b = ToByte(colour.b), a = ToByte(colour.a);
        int c = count * 16;
        for (int k = 0; k < 16; k += 4)
        {
            colours[c + k] = r;
            colours[c + k + 1] = g;
            colours[c + k + 2] = b;
            colours[c + k + 3] = a;
        }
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
