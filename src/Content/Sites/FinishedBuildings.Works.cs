/*
 * Adds the industrial buildings and wind turbines to a StageKit once Build has laid the lawn and
 * drive and picked a method by site type. Positions are in the plot's own frame, with +z towards
 * the way out, and an even or odd variant chooses the shape. The mesh matters: SiteStages builds
 * the finished stage as colourable, so walls and roof take a builder's colours while props keep
 * theirs. Geometry alone does not collide; that takes kit.block or kit.solid.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

public static partial class FinishedBuildings
{
    /// <summary>Factory halls: a saw-tooth hall, or a gabled hall with two silos.</summary>
    static void Hall(StageKit kit, int variant)
    {
        kit.props.AddBox(new Vector3(-5f, 0.05f, 6f), new Vector3(32f, 0.04f, 22f), Paving);
        if (variant % 2 == 0)
        {
            kit.block(kit.walls, -5f, 5f, new Vector3(30f, 8f, 18f), Sheet, "Walls");
            // Four wedges of depth 4.5 cover the 18 m hall: centres run from z -1.75 to 11.75, so
            // the teeth span -4 to 14 like the walls. The centre height is wall top 8 plus half
            // the 2.5 rise.
            for (int i = 0; i < 4; i++)
                kit.roof.AddWedge(new Vector3(-5f, 9.25f, 5f - 6.75f + i * 4.5f), new Vector3(30.4f, 2.5f, 4.5f), Slate, Quat.Euler(0f, 180f, 0f));
            gate(kit, -12f, 14.05f);
            gate(kit, 2f, 14.05f);
        }
        else
        {
            kit.block(kit.walls, -8f, 5f, new Vector3(24f, 9f, 18f), Sheet, "Walls");
            kit.gable(-8f, 5f, 24f, 18f, 9f, 3f, Slate);
            gate(kit, -8f, 14.05f);
            for (int i = 0; i < 2; i++)
            {
                var at = new Vector3(7.5f, 0f, 0f + i * 7f);
                kit.walls.AddCylinder(at, 2.6f, 14f, 12, StageKit.White);
                kit.roof.AddCylinder(at + new Vector3(0f, 14f, 0f), 2.7f, 1f, 12, Slate);
                // The cylinder starts at its base but the solid is placed by its centre, hence the
                // lift of half the 14 m height.
                kit.solid("Silo", at + new Vector3(0f, 7f, 0f), new Vector3(5.2f, 14f, 5.2f));
            }
        }
        kit.windows(-5f, 5f, 30f, 18f, 1, 8f, 5f);
    }

    /// <summary>
    /// Callers pass z 0.05 beyond the wall face, so the 0.1 thick door rests against it; the ribs
    /// then sit on the door's front.
    /// </summary>
    static void gate(StageKit kit, float x, float z)
    {
        kit.props.AddBox(new Vector3(x, 2.5f, z), new Vector3(5f, 5f, 0.1f), StageKit.DarkSteel);
        for (float y = 0.5f; y < 5f; y += 0.5f) kit.props.AddBox(new Vector3(x, y, z + 0.06f), new Vector3(5f, 0.05f, 0.02f), StageKit.Steel);
    }

    /// <summary>Small works: a workshop with a roller door, or a store with a lean-to roof over its loading bay.</summary>
    static void Workshop(StageKit kit, int variant)
    {
        kit.props.AddBox(new Vector3(-5f, 0.05f, 12f), new Vector3(26f, 0.04f, 10f), Paving);
        if (variant % 2 == 0)
        {
            kit.block(kit.walls, -7f, 3f, new Vector3(18f, 5.5f, 12f), new Color(0.80f, 0.78f, 0.70f), "Walls");
            kit.gable(-7f, 3f, 18f, 12f, 5.5f, 2.2f, StageKit.Brick);
            gate(kit, -10f, 9.05f);
            // Width 6 instead of the wall's 18 gives (int)(4.5 / 3.2) = 1 window per face, at x
            // -2, clear of the door.
            kit.windows(-2f, 3f, 6f, 12f, 1, 5.5f);
        }
        else
        {
            kit.block(kit.walls, -9f, 3f, new Vector3(16f, 6f, 12f), new Color(0.72f, 0.76f, 0.80f), "Walls");
            kit.roof.AddWedge(new Vector3(-9f, 6.6f, 3f), new Vector3(16.6f, 1.2f, 12.6f), Slate);
            kit.roof.AddWedge(new Vector3(3f, 4.3f, 3f), new Vector3(8f, 0.6f, 12f), Slate, Quat.Euler(0f, 90f, 0f));
            for (int i = 0; i < 2; i++) kit.props.AddBox(new Vector3(0f, 2f, -2f + i * 10f), new Vector3(0.2f, 4f, 0.2f), StageKit.Steel);
            gate(kit, -12f, 9.05f);
            kit.props.AddBox(new Vector3(3f, 0.6f, 3f), new Vector3(6f, 1.2f, 10f), StageKit.Concrete);
            kit.solid("LoadingBay", new Vector3(3f, 0.6f, 3f), new Vector3(6f, 1.2f, 10f));
        }
    }

    /// <summary>Wind turbines: a tall three-bladed turbine, or a shorter one on a lattice base.</summary>
    static void Turbine(StageKit kit, int variant)
    {
        float height = variant % 2 == 0 ? 42f : 30f;
        var c = new Vector3(StageKit.BuildCentre.X, 0f, StageKit.BuildCentre.Y);
        kit.props.AddBox(c + new Vector3(0f, 0.3f, 0f), new Vector3(12f, 0.6f, 12f), StageKit.Concrete);
        kit.walls.AddCylinder(c + new Vector3(0f, 0.6f, 0f), 1.6f, height, 14, StageKit.White);
        kit.solid("Tower", c + new Vector3(0f, height * 0.5f, 0f), new Vector3(3.2f, height, 3.2f));
        if (variant % 2 == 1)
            for (int i = 0; i < 4; i++)
                kit.props.AddBox(c + new Vector3(i < 2 ? -2.5f : 2.5f, 4f, i % 2 == 0 ? -2.5f : 2.5f), new Vector3(0.3f, 8f, 0.3f), StageKit.Steel);
        var hub = c + new Vector3(0f, height + 1.2f, 1.2f);
        kit.roof.AddBox(c + new Vector3(0f, height + 1.2f, -0.8f), new Vector3(2.4f, 2.4f, 6f), StageKit.White);
        kit.props.AddCylinder(hub, 0.9f, 1.2f, 10, StageKit.White, Quat.Euler(90f, 0f, 0f));
        float blade = height * 0.42f;
        for (int i = 0; i < 3; i++)
        {
            var turn = Quat.Euler(0f, 0f, i * 120f);
            var along = Vector3.Transform(Vector3.UnitY, turn);
            // Half the length plus 0.8 puts the root just inside the 0.9 hub radius: at height 42
            // a blade is 17.64 long and reaches from 0.8 to 18.44.
            kit.props.AddBox(hub + new Vector3(0f, 0f, 1.3f) + along * (blade * 0.5f + 0.8f), new Vector3(1.1f, blade, 0.25f), StageKit.White, turn);
        }
    }
}
