using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The sky: an unlit dome centred on the camera, pale at the horizon (the fog's colour, so the far hills fade into
/// it without a seam) and deeper blue overhead. It faces inwards only, so a camera above it
/// looks through it.
/// </summary>
public static class TownSky
{
    /// <summary>Inside the fog's far end, so the blue overhead survives the fog; below the camera's far plane.</summary>
    public const float Radius = 300f;
    const int Segments = 24, Rings = 8;
    /// <summary>After the opaque geometry (2000), before anything transparent (3000).</summary>
    public const int SkyQueue = 2500;

    static readonly Color zenith = new(0.20f, 0.42f, 0.82f);

    public static TzSkybox Build(Transform camera)
    {
        var go = new GameObject("Sky");
        // Drawn after the other opaque surfaces: the dome lies behind nearly all of them, so it is shaded only where
        // nothing covers it.
        var dome = MeshBuilder.CreateObject("Dome", Dome(), new Material(Color.white, "SkyUnlit") { renderQueue = SkyQueue }, go.transform);
        var renderer = dome.GetComponent<MeshRenderer>()!;
        renderer.shadowCastingMode = ShadowCastingMode.Off;
        renderer.receiveShadows = false;
        go.transform.position = camera.position;
        var sky = go.AddComponent<TzSkybox>();
        sky.mainCamera = camera;
        return sky;
    }

    /// <summary>
    /// Rings of shared vertices from just under the horizon to the top, closer together low down where the colour
    /// changes most. Seen from the centre each quad winds clockwise, so its front faces inwards.
    /// </summary>
    public static Mesh Dome()
    {
        var vertices = new List<Vector3>();
        var colours = new List<Color>();
        for (int r = 0; r <= Rings; r++)
        for (int s = 0; s <= Segments; s++)
        {
            float e = elevation(r), a = s * 2f * MathF.PI / Segments;
            vertices.Add(point(a, e));
            colours.Add(colour(e));
        }
        var tris = new List<int>();
        int row = Segments + 1;
        for (int r = 0; r < Rings; r++)
        for (int s = 0; s < Segments; s++)
        {
            int a = r * row + s, b = a + 1, d = a + row, c = d + 1;
            tris.AddRange([a, d, c, a, c, b]);
        }
        var mesh = new Mesh("SkyDome") { vertices = vertices.ToArray() };
        mesh.colors = colours.ToArray();
        mesh.SetTriangles(tris, 0);
        mesh.normals = vertices.Select(v => -Vector3.Normalize(v)).ToArray();
        return mesh;
    }

    static float elevation(int ring)
    {
        float t = ring / (float)Rings;
        return -0.03f + (MathF.PI * 0.5f + 0.03f) * t * t;
    }

    static Vector3 point(float azimuth, float elevation) =>
        new(MathF.Cos(elevation) * MathF.Sin(azimuth) * Radius, MathF.Sin(elevation) * Radius, MathF.Cos(elevation) * MathF.Cos(azimuth) * Radius);

    static Color colour(float elevation) =>
        Color.Lerp(OutdoorLight.skyColor, zenith, MathUtil.Clamp01((elevation - 0.05f) / 1.2f));
}
