/*
 * Models the finished public buildings from simple solids, added to a StageKit that the caller
 * passes in and builds afterwards. Walls and roofs go into their own meshes of the kit, while
 * paving, poles and markings go into its props. Boxes are placed by their centre and cylinders by
 * their base, in metres on the plot, with the front towards +Z. For town halls and schools the
 * parity of the variant picks one of two designs.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

public static partial class FinishedBuildings
{
    static readonly Color Sandstone = new(0.86f, 0.78f, 0.60f), Water = new(0.25f, 0.60f, 0.85f), Pitch = new(0.30f, 0.58f, 0.26f);

    /// <summary>Town halls: a hall with a clock tower and a pillared porch, or a wider hall with a domed centre.</summary>
    static void TownHall(StageKit kit, int variant)
    {
        kit.props.AddBox(new Vector3(-5f, 0.05f, 14f), new Vector3(20f, 0.04f, 6f), Paving);
        body(kit, -5f, 4f, 26f, 14f, 2, 4f, Sandstone);
        if (variant % 2 == 0)
        {
            kit.gable(-5f, 4f, 26f, 14f, 8f, 3f, Slate);
            kit.block(kit.walls, -5f, 4f, new Vector3(5f, 16f, 5f), Sandstone, "Tower");
            // Four sides make the cylinder a square cap; the 45 degree turn lines its sides up
            // with the tower's walls.
            kit.roof.AddCylinder(new Vector3(-5f, 16f, 4f), 3.4f, 4f, 4, Slate, Quat.Euler(0f, 45f, 0f));
            // The quarter turn lays the disc's axis along Z. The tower's front is at 4 + 2.5 =
            // 6.5, so the clock at 6.55 stands just clear of it.
            kit.props.AddCylinder(new Vector3(-5f, 13f, 6.55f), 1.4f, 0.1f, 16, StageKit.White, Quat.Euler(90f, 0f, 0f));
        }
        else
        {
            kit.flatRoof(-5f, 4f, 26f, 14f, 8f, Slate);
            // Each drum starts where the one below ends: 8.4 + 2 = 10.4, then 10.4 + 1.5 = 11.9.
            // Changing a height means moving the drums above it.
            kit.walls.AddCylinder(new Vector3(-5f, 8.4f, 4f), 4f, 2f, 16, Sandstone);
            kit.roof.AddCylinder(new Vector3(-5f, 10.4f, 4f), 4.2f, 1.5f, 16, new Color(0.35f, 0.55f, 0.45f));
            kit.roof.AddCylinder(new Vector3(-5f, 11.9f, 4f), 2.6f, 1.2f, 16, new Color(0.35f, 0.55f, 0.45f));
        }
        // The pillars stand at x -8.6, -6.2, -3.8 and -1.4, centred on the hall's -5. Their tops
        // at 6 reach just into the beam, whose underside is at 5.95.
        for (int i = 0; i < 4; i++) kit.props.AddCylinder(new Vector3(-8.6f + i * 2.4f, 0f, 12.4f), 0.35f, 6f, 10, StageKit.White);
        kit.props.AddBox(new Vector3(-5f, 6.2f, 12.4f), new Vector3(9f, 0.5f, 2.2f), Sandstone);
        kit.props.AddCylinder(new Vector3(7f, 0f, 15f), 0.08f, 9f, 6, StageKit.Steel);
        kit.props.AddBox(new Vector3(7.8f, 8.3f, 15f), new Vector3(1.6f, 1f, 0.03f), new Color(0.80f, 0.15f, 0.15f));
    }

    /// <summary>A sports field: the pitch with its lines and goals, and a covered stand along the back.</summary>
    static void SportsField(StageKit kit)
    {
        var c = StageKit.BuildCentre;
        kit.props.AddBox(new Vector3(c.X, 0.06f, c.Y + 2f), new Vector3(30f, 0.04f, 16f), Pitch);
        kit.props.AddBox(new Vector3(c.X, 0.09f, c.Y + 2f), new Vector3(0.15f, 0.02f, 16f), StageKit.White);
        kit.props.AddCylinder(new Vector3(c.X, 0.08f, c.Y + 2f), 2.5f, 0.02f, 20, StageKit.White);
        // A smaller green disc over the white one leaves a ring 0.15 wide. Its top at 0.105 must
        // stay above the white at 0.10, and it also hides the halfway line inside the circle.
        kit.props.AddCylinder(new Vector3(c.X, 0.085f, c.Y + 2f), 2.35f, 0.02f, 20, Pitch);
        foreach (float side in new[] { -1f, 1f })
        {
            float gx = c.X + side * 14.5f;
            kit.props.AddBox(new Vector3(gx, 1.1f, c.Y + 0.5f), new Vector3(0.12f, 2.2f, 0.12f), StageKit.White);
            kit.props.AddBox(new Vector3(gx, 1.1f, c.Y + 3.5f), new Vector3(0.12f, 2.2f, 0.12f), StageKit.White);
            kit.props.AddBox(new Vector3(gx, 2.2f, c.Y + 2f), new Vector3(0.12f, 0.12f, 3.1f), StageKit.White);
        }
        kit.block(kit.walls, c.X, c.Y - 8.5f, new Vector3(20f, 2.5f, 4f), Render, "Stand");
        // Each row rises 0.5 and steps back 0.9; the first has its underside at 2.5, on top of the
        // stand.
        for (int i = 0; i < 3; i++) kit.props.AddBox(new Vector3(c.X, 2.7f + i * 0.5f, c.Y - 7.5f - i * 0.9f), new Vector3(19f, 0.4f, 0.8f), new Color(0.80f, 0.20f, 0.20f));
        kit.roof.AddWedge(new Vector3(c.X, 5.8f, c.Y - 8.5f), new Vector3(21f, 0.6f, 5f), Slate);
    }

    /// <summary>Schools: an L of classrooms round a yard with a flag, or one long block with a gym hall.</summary>
    static void School(StageKit kit, int variant)
    {
        kit.props.AddBox(new Vector3(2f, 0.05f, 12f), new Vector3(16f, 0.04f, 9f), Paving);
        if (variant % 2 == 0)
        {
            body(kit, -10f, 4f, 20f, 10f, 2, 3.4f, new Color(0.95f, 0.80f, 0.55f));
            kit.flatRoof(-10f, 4f, 20f, 10f, 6.8f, Slate);
            // This wing starts at x 0, where the first one ends, and reaches further back, which
            // forms the L.
            body(kit, 4f, -1f, 8f, 10f, 2, 3.4f, new Color(0.95f, 0.80f, 0.55f));
            kit.flatRoof(4f, -1f, 8f, 10f, 6.8f, Slate);
        }
        else
        {
            body(kit, -7f, 4f, 26f, 10f, 2, 3.4f, new Color(0.75f, 0.85f, 0.62f));
            kit.flatRoof(-7f, 4f, 26f, 10f, 6.8f, Slate);
            // The gym overlaps the long block between x 3 and 6, so the two join without a gap.
            kit.block(kit.walls, 7f, -1f, new Vector3(8f, 8f, 12f), Render, "Gym");
            kit.gable(7f, -1f, 8f, 12f, 8f, 1.6f, Slate);
        }
        kit.props.AddCylinder(new Vector3(8f, 0f, 15f), 0.08f, 9f, 6, StageKit.Steel);
        kit.props.AddBox(new Vector3(8.8f, 8.3f, 15f), new Vector3(1.6f, 1f, 0.03f), new Color(0.20f, 0.35f, 0.75f));
    }

    /// <summary>A swimming pool: the hall with its glass front and curved roof, and the open-air pool beside it.</summary>
    static void Pool(StageKit kit)
    {
        kit.block(kit.walls, -12f, 4f, new Vector3(16f, 6f, 16f), Render, "Hall");
        kit.props.AddBox(new Vector3(-12f, 3f, 12.05f), new Vector3(14f, 5f, 0.08f), StageKit.Glass);
        // Four strips follow half a sine wave to form the curve: centres at about 6.76, 7.41, 7.41
        // and 6.76. Each is 4.2 deep at a spacing of 4, so neighbours overlap by 0.2.
        for (int i = 0; i < 4; i++)
            kit.roof.AddBox(new Vector3(-12f, 6.3f + MathF.Sin((i + 0.5f) / 4f * MathF.PI) * 1.2f, -3f + i * 4f + 2f), new Vector3(16.6f, 0.4f, 4.2f), new Color(0.45f, 0.50f, 0.58f));
        kit.props.AddBox(new Vector3(3f, 0.15f, 6f), new Vector3(13f, 0.3f, 18f), Paving);
        kit.props.AddBox(new Vector3(3f, 0.32f, 6f), new Vector3(10f, 0.05f, 14f), Water);
        // Starting at 1 skips the pool's edge: lines at x 0.5, 3 and 5.5 split the 10 m of water
        // into four lanes.
        for (int i = 1; i < 4; i++) kit.props.AddBox(new Vector3(3f - 5f + i * 2.5f, 0.36f, 6f), new Vector3(0.1f, 0.02f, 14f), StageKit.White);
        kit.solid("PoolEdge", new Vector3(3f, 0.15f, 6f), new Vector3(13f, 0.3f, 18f));
        kit.props.AddBox(new Vector3(3f, 2.5f, -3.5f), new Vector3(0.1f, 5f, 0.1f), StageKit.Steel);
        kit.props.AddBox(new Vector3(3f, 5f, -2.5f), new Vector3(1f, 0.1f, 2.5f), StageKit.White);
    }
}
