/*
 * Gives each cargo load its looks and its solid boxes, chosen by the load's name. Make passes in
 * an empty MeshBuilder and an empty list, and Shape fills both. Make then turns the mesh into one
 * child object and puts one BoxCollider on the root for each list entry, so a case that adds no
 * entry leaves its load without a solid collider. Many offsets are fixed numbers that suit the
 * sizes in All, so a changed size there needs its case checked here too.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

public static partial class CargoTemplates
{
    /// <summary>
    /// Make gives every load's body the same material, so a part's colour has to come from the
    /// mesh.
    /// </summary>
    static readonly Color Pallet = new(0.62f, 0.45f, 0.26f), Brick = new(0.70f, 0.33f, 0.22f), Bag = new(0.80f, 0.78f, 0.70f),
        PipeGrey = new(0.36f, 0.38f, 0.42f), Beam = new(0.30f, 0.34f, 0.42f), Panel = new(0.72f, 0.71f, 0.68f), Red = new(0.72f, 0.18f, 0.15f),
        Yellow = new(0.95f, 0.75f, 0.12f), Gravel = new(0.55f, 0.54f, 0.52f), Sand = new(0.88f, 0.78f, 0.52f), Strap = new(0.2f, 0.3f, 0.7f);

    /// <summary>The load's look in its own frame (standing on y = 0) and its collider boxes.</summary>
    static void Shape(string name, Vector3 size, MeshBuilder m, List<(Vector3, Vector3)> solids)
    {
        // Centred at half height so the box stands on y = 0: the container, 2.6 high, is centred
        // at 1.3.
        var whole = (new Vector3(0f, size.Y * 0.5f, 0f), size);
        switch (name)
        {
            case "PalletBricks":
            case "PalletCement":
                m.AddBox(new Vector3(0f, 0.07f, 0f), new Vector3(size.X, 0.14f, size.Z), Pallet);
                // Brick layers sit 0.21 apart and are 0.19 high, so the fourth ends at 0.965,
                // under the load's height of 1.0; five bag layers end at 0.88, under 0.9.
                if (name == "PalletBricks")
                    for (int y = 0; y < 4; y++) m.AddBox(new Vector3(0f, 0.24f + y * 0.21f, 0f), new Vector3(size.X - 0.1f, 0.19f, size.Z - 0.1f), y % 2 == 0 ? Brick : new Color(0.64f, 0.30f, 0.20f));
                else
                    for (int y = 0; y < 5; y++)
                        for (int x = 0; x < 2; x++) m.AddBox(new Vector3(-0.28f + x * 0.56f, 0.21f + y * 0.15f, 0f), new Vector3(0.52f, 0.14f, size.Z - 0.1f), Bag);
                solids.Add(whole);
                break;
            case "Pipes":
                for (int i = 0; i < 6; i++)
                {
                    // Pipes 0 to 2 lie at x = -0.45, 0 and 0.45; pipes 3 to 5 form the upper row,
                    // shifted by 0.22 towards the gaps.
                    float x = -0.45f + (i % 3) * 0.45f + (i >= 3 ? 0.22f : 0f), y = i >= 3 ? 0.62f : 0.22f;
                    // A cylinder grows from its base along its own y; the turn lays it along z, so
                    // it starts at the rear end, not the middle.
                    m.AddCylinder(new Vector3(x, y, -size.Z * 0.5f), 0.2f, size.Z, 10, PipeGrey, Quat.Euler(90f, 0f, 0f));
                }
                m.AddBox(new Vector3(0f, 0.45f, -1.5f), new Vector3(1.45f, 0.92f, 0.08f), Strap);
                m.AddBox(new Vector3(0f, 0.45f, 1.5f), new Vector3(1.45f, 0.92f, 0.08f), Strap);
                solids.Add(whole);
                break;
            case "Container":
                m.AddBox(whole.Item1, size, Red);
                // For a length of 6.06 the ribs run from z = -2.63 to 2.97, fifteen a side. They
                // stand 0.04 outside the walls and so outside the collider.
                for (float z = -size.Z * 0.5f + 0.4f; z < size.Z * 0.5f; z += 0.4f)
                {
                    m.AddBox(new Vector3(size.X * 0.5f + 0.02f, size.Y * 0.5f, z), new Vector3(0.04f, size.Y - 0.2f, 0.12f), new Color(0.60f, 0.14f, 0.12f));
                    m.AddBox(new Vector3(-size.X * 0.5f - 0.02f, size.Y * 0.5f, z), new Vector3(0.04f, size.Y - 0.2f, 0.12f), new Color(0.60f, 0.14f, 0.12f));
                }
                solids.Add(whole);
                break;
            case "SteelBeams":
                for (int i = 0; i < 3; i++)
                {
                    // Two flat plates and an upright web make each I-beam, at x = -0.33, 0 and
                    // 0.33.
                    float x = -0.33f + i * 0.33f;
                    m.AddBox(new Vector3(x, 0.05f, 0f), new Vector3(0.3f, 0.06f, size.Z), Beam);
                    m.AddBox(new Vector3(x, 0.3f, 0f), new Vector3(0.05f, 0.5f, size.Z), Beam);
                    m.AddBox(new Vector3(x, 0.55f, 0f), new Vector3(0.3f, 0.06f, size.Z), Beam);
                }
                // The beams end at 0.58, so this box is 0.6 high instead of size.Y (0.7), from
                // which Make and Rig still place the indicators, trigger and sling.
                solids.Add((new Vector3(0f, 0.3f, 0f), new Vector3(size.X, 0.6f, size.Z)));
                break;
            case "WallElement":
                m.AddBox(whole.Item1, size, Panel);
                // Slightly thicker than the wall, so it shows 0.01 proud on both faces instead of
                // flickering within them; the collider has no opening.
                m.AddBox(new Vector3(-1f, 1.5f, 0f), new Vector3(1.2f, 1.2f, size.Z + 0.02f), new Color(0.35f, 0.45f, 0.55f));
                solids.Add(whole);
                break;
            case "CeilingElement":
                m.AddBox(whole.Item1, size, Panel);
                // The beams rest on the slab's top, above the collider.
                for (int i = 0; i < 4; i++) m.AddBox(new Vector3(-1.5f + i, size.Y + 0.05f, 0f), new Vector3(0.1f, 0.1f, size.Z - 0.3f), new Color(0.45f, 0.28f, 0.18f));
                solids.Add(whole);
                break;
            case "Garage":
                m.AddBox(whole.Item1, size, new Color(0.78f, 0.78f, 0.74f));
                m.AddBox(new Vector3(0f, 1.05f, size.Z * 0.5f + 0.02f), new Vector3(2.5f, 2.1f, 0.04f), new Color(0.55f, 0.58f, 0.62f));
                m.AddBox(new Vector3(0f, size.Y + 0.08f, 0f), new Vector3(size.X + 0.2f, 0.16f, size.Z + 0.2f), new Color(0.30f, 0.32f, 0.34f));
                solids.Add(whole);
                break;
            case "Compressor":
                m.AddBox(new Vector3(0f, 0.7f, 0f), new Vector3(size.X, 1.0f, size.Z), Yellow);
                m.AddBox(new Vector3(0f, 0.15f, -0.6f), new Vector3(size.X + 0.1f, 0.3f, 0.3f), new Color(0.15f, 0.15f, 0.16f));
                // The turn about z points the cylinder towards -x, so the wheels cover -0.5 to
                // -0.8 and 0.8 to 0.5, evenly on both sides.
                m.AddCylinder(new Vector3(-0.5f, 0f, 0.6f), 0.3f, 0.3f, 10, new Color(0.1f, 0.1f, 0.1f), Quat.Euler(0f, 0f, 90f));
                m.AddCylinder(new Vector3(0.8f, 0f, 0.6f), 0.3f, 0.3f, 10, new Color(0.1f, 0.1f, 0.1f), Quat.Euler(0f, 0f, 90f));
                m.AddBox(new Vector3(0f, 0.9f, size.Z * 0.5f + 0.4f), new Vector3(0.1f, 0.1f, 0.8f), new Color(0.15f, 0.15f, 0.16f));
                solids.Add(whole);
                break;
            // A name without its own case also lands here and gets the sand colour.
            default:
                // A bulk bag of gravel or sand on its pallet, lifted by its four loops.
                m.AddBox(new Vector3(0f, 0.07f, 0f), new Vector3(size.X, 0.14f, size.Z), Pallet);
                m.AddBox(new Vector3(0f, 0.6f, 0f), new Vector3(size.X - 0.05f, 0.92f, size.Z - 0.05f), new Color(0.85f, 0.85f, 0.82f));
                m.AddBox(new Vector3(0f, 1.08f, 0f), new Vector3(size.X - 0.2f, 0.06f, size.Z - 0.2f), name == "BulkGravel" ? Gravel : Sand);
                foreach (var (x, z) in new[] { (-0.45f, -0.45f), (0.45f, -0.45f), (0.45f, 0.45f), (-0.45f, 0.45f) })
                    m.AddBox(new Vector3(x, 1.15f, z), new Vector3(0.06f, 0.15f, 0.06f), Strap);
                solids.Add(whole);
                break;
        }
    }
}
