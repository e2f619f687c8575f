/*
 * Each method gathers coloured primitives in a MeshBuilder and turns them into one mesh, which
 * TestScene places in the world. Origins are part of the contract: the truck and tower stand on y
 * = 0, and the rotor is centred on its axle so that TestSceneSpinner can turn it in place. The
 * pond's grid size is shared with TestSceneRipple.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>The test scene's models, built from primitives with vertex colours.</summary>
internal static class TestSceneModels
{
    public static Mesh Ground()
    {
        var b = new MeshBuilder();
        // 257 × 257 vertices: past what one 16-bit-index draw can hold, so the window splits it.
        b.AddPlaneGrid(Vector3.Zero, new Vector2(240f, 240f), 256, 256, new Color(0.36f, 0.55f, 0.25f));
        var m = b.ToMesh("Ground");
        // Vary the grass a little so the ground reads as a surface.
        var colors = m.colors;
        var verts = m.vertices;
        for (int i = 0; i < colors.Length; i++)
        {
            var p = verts[i];
            // The two waves add at most 0.25 each way, so n stays within 0 to 1. At the centre
            // both sines are 0, n is 0.5 and the colour lies midway. This replaces the colour
            // given to the grid.
            float n = 0.5f + 0.25f * MathF.Sin(p.X * 0.31f) * MathF.Cos(p.Z * 0.27f) + 0.25f * MathF.Sin((p.X + p.Z) * 0.07f);
            colors[i] = Color.Lerp(new Color(0.30f, 0.48f, 0.20f), new Color(0.48f, 0.62f, 0.30f), n);
        }
        m.colors = colors;
        return m;
    }

    public static Mesh Road()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0.02f, 30f), new Vector3(6f, 0.04f, 200f), new Color(0.32f, 0.32f, 0.34f));
        // Nineteen dashes, 4 long with gaps of 6, centred from z = -60 to 120. Their tops are at
        // 0.05, above the road's 0.04, so they stay visible.
        for (int i = -9; i < 10; i++)
            b.AddBox(new Vector3(0f, 0.045f, 30f + i * 10f), new Vector3(0.2f, 0.01f, 4f), new Color(0.92f, 0.92f, 0.85f));
        return b.ToMesh("Road");
    }

    public static Mesh Truck()
    {
        var b = new MeshBuilder();
        var body = new Color(0.95f, 0.60f, 0.10f);
        var dark = new Color(0.12f, 0.12f, 0.13f);
        var glass = new Color(0.35f, 0.50f, 0.60f);
        b.AddBox(new Vector3(0f, 1.0f, 0f), new Vector3(2.2f, 0.5f, 6f), dark);
        b.AddBox(new Vector3(0f, 2.0f, 2.0f), new Vector3(2.2f, 1.6f, 1.8f), body);
        // The pane's front is at z = 2.945, just ahead of the cab's face at 2.9; flush with it,
        // the two would flicker.
        b.AddBox(new Vector3(0f, 2.35f, 2.92f), new Vector3(1.9f, 0.7f, 0.05f), glass);
        b.AddWedge(new Vector3(0f, 1.9f, -1.2f), new Vector3(2.2f, 1.2f, 3.4f), body, Quat.Euler(0f, 180f, 0f));
        // Wheels stand on the chassis sides and extend outwards (a cylinder grows along its local +y).
        foreach (float z in new[] { 2.0f, -1.2f, -2.3f })
        foreach (float x in new[] { -1.15f, 1.15f })
            b.AddCylinder(new Vector3(x, 0.55f, z), 0.55f, 0.4f, 18, dark, Quat.Euler(0f, 0f, x > 0 ? -90f : 90f));
        return b.ToMesh("Truck");
    }

    public static Mesh MillTower()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, 1.2f, 7f, 16, new Color(0.90f, 0.88f, 0.82f));
        b.AddBox(new Vector3(0f, 7.2f, 0f), new Vector3(1.6f, 1.4f, 1.6f), new Color(0.60f, 0.25f, 0.20f));
        return b.ToMesh("MillTower");
    }

    public static Mesh MillRotor()
    {
        var b = new MeshBuilder();
        var blade = new Color(0.95f, 0.95f, 0.95f);
        for (int i = 0; i < 4; i++)
        {
            // The same turn moves the blade's centre and tilts its box, so each blade points away
            // from the axle, starting at the hub's radius of 0.3.
            var r = Quat.Euler(0f, 0f, i * 90f);
            b.AddBox(Vector3.Transform(new Vector3(0f, 2.6f, 0f), r), new Vector3(0.6f, 4.6f, 0.1f), blade, r);
        }
        // Turned to grow towards -z, from 0.2 to -0.4, so the hub passes through the blades and
        // back into the mill's cap.
        b.AddCylinder(new Vector3(0f, 0f, 0.2f), 0.3f, 0.6f, 12, new Color(0.3f, 0.3f, 0.3f), Quat.Euler(-90f, 0f, 0f));
        return b.ToMesh("MillRotor");
    }

    public static Mesh Pond()
    {
        var b = new MeshBuilder();
        // 16 cells give 17 vertices a row, the row length TestSceneRipple has fixed in its code;
        // change both together.
        b.AddPlaneGrid(Vector3.Zero, new Vector2(8f, 8f), 16, 16, new Color(0.25f, 0.45f, 0.75f));
        var m = b.ToMesh("Pond");
        m.MarkDynamic();
        return m;
    }
}
