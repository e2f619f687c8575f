using System.Numerics;

namespace Brumhall.Game;

/// <summary>One section of a tyre mark: its centre lifted off the ground, the edges across it, and a link to the previous section.</summary>
public class TzMarkSection
{
    public Vector3 pos;
    public Vector3 normal;
    public Vector4 tangent;
    public Vector3 posl;
    public Vector3 posr;
    public float intensity;
    public int lastIndex = -1;
}
