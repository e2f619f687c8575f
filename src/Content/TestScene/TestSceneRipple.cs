using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>Moves a band of the pond's vertices each frame, so the scene exercises in-place mesh updates.</summary>
public sealed class TestSceneRipple : Behaviour
{
    Mesh? mesh;
    float[]? baseY;

    protected override void Start()
    {
        mesh = GetComponent<MeshFilter>()?.mesh;
        if (mesh == null) return;
        var v = mesh!.vertices;
        baseY = new float[v.Length];
        for (int i = 0; i < v.Length; i++) baseY[i] = v[i].Y;
    }

    protected override void Update()
    {
        if (mesh == null || baseY is null) return;
        var v = mesh!.vertices;
        const int row = 17;
        int rows = v.Length / row;
        // A few rows per frame: the upload covers only that range.
        int first = Time.frameCount % rows * row;
        int count = Math.Min(row * 3, v.Length - first);
        float t = Time.time;
        for (int i = first; i < first + count; i++)
            v[i].Y = baseY[i] + 0.06f * MathF.Sin(v[i].X * 1.7f + t * 2f) * MathF.Cos(v[i].Z * 1.3f + t);
        mesh.MarkVerticesDirty(first, count);
    }
}
