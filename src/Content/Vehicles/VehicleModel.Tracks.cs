using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

public sealed partial class VehicleModel
{
    public const string TrackLeft = "TrackLeft", TrackRight = "TrackRight";

    /// <summary>The distance between two cleats of a track belt (m); the texture repeats once per cleat.</summary>
    public const float TrackPitch = 0.25f;

    /// <summary>
    /// A track belt as a part of its own with a cleat texture, so the vehicle's visuals can scroll it. Its texture
    /// runs one repeat per <see cref="TrackPitch"/> along the machine: forwards over the upper half and backwards
    /// under the lower one, so a growing texture offset carries the upper run forwards and the lower run back, as a
    /// belt turns round its wheels.
    /// </summary>
    void trackBelt(float x, float length, float height)
    {
        var b = new MeshBuilder();
        var size = new Vector3(blueprint.wheelWidth, height * 0.5f, length);
        b.AddBox(new Vector3(x, height * 0.75f, 0f), size, Color.white);
        int upper = b.vertexCount;
        b.AddBox(new Vector3(x, height * 0.25f, 0f), size, Color.white);
        string name = x < 0f ? TrackLeft : TrackRight;
        var mesh = b.ToMesh(blueprint.id + "_" + name);
        var uv = mesh.uv;
        var vertices = mesh.vertices;
        for (int i = 0; i < uv.Length; i++)
        {
            float along = vertices[i].Z / TrackPitch;
            uv[i] = new Vector2(i < upper ? -along : along, uv[i].Y);
        }
        mesh.uv = uv;
        var belt = new Material(Color.white, name) { mainTexture = cleatTexture(), useVertexColors = false };
        MeshBuilder.CreateObject(name, mesh, belt, root);
    }

    /// <summary>Dark rubber with one raised cleat, lighter where it catches the light.</summary>
    static Texture2D cleatTexture()
    {
        const int width = 8;
        var tex = new Texture2D(width, 1, "TrackCleats");
        for (int i = 0; i < width; i++)
            tex.SetPixel(i, 0, i == 0 ? new Color(0.30f, 0.30f, 0.31f) : i == 1 ? new Color(0.22f, 0.22f, 0.23f) : Dark);
        tex.Apply();
        return tex;
    }
}
