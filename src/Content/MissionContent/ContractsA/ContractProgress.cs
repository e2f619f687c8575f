/*
 * Adds the visible result of finished tasks to a stage's StageKit, with props for what is seen and
 * solids for the concrete, wall elements, pallets and pipes. Done chooses the drawing for one task
 * and leaves the shapes to pit, flat, slab and wall. WallSlots and CeilingSlots give the positions
 * of set elements, and Done draws from the same slots, so a finished element stands exactly where
 * its slot was. TipArea and StoreArea mark the ground for tasks still to be done.
 */
using System.Numerics;
using Brumhall.Engine;
using static Brumhall.Content.ContractWork;

namespace Brumhall.Content;

/// <summary>
/// How the work of a finished task looks on the plot in the stages that follow it (plot frame), and the marked
/// areas and slots that tasks use.
/// </summary>
public static class ContractProgress
{
    /// <summary>
    /// Both elements are 5 wide, the same as the spacing of rowX, so neighbours meet without a gap:
    /// the three cover x from -15 to 0. Change the width and the spacing together.
    /// </summary>
    public static readonly Vector3 WallSize = new(5f, 2.8f, 0.25f), CeilingSize = new(5f, 0.25f, 4f);
    static readonly float[] rowX = [-12.5f, -7.5f, -2.5f];
    const float backRow = 1.4f, lift = StageGrounds.Lift;
    static readonly Color dugSoil = new(0.32f, 0.23f, 0.16f), rolled = new(0.50f, 0.48f, 0.44f), levelled = new(0.48f, 0.36f, 0.24f);

    /// <summary>The height of the base under the back row at x: the poured wall, the slab, or the ground.</summary>
    static float baseHeight(float x, ISet<ContractWork> before) =>
        before.Contains(Wall) && x >= StageGrounds.WallCorner.X && x <= StageGrounds.WallCorner.X + 10f ? lift + StageGrounds.WallHeight : lift + StageGrounds.FloorDepth;

    /// <summary>The feet of the wall elements along the back edge of the slab.</summary>
    public static IEnumerable<Vector3> WallSlots(ISet<ContractWork> before) => rowX.Select(x => new Vector3(x, baseHeight(x, before), backRow));

    /// <summary>The ceiling elements lie on the walls, reaching forward from the back row.</summary>
    public static IEnumerable<Vector3> CeilingSlots => rowX.Select(x => new Vector3(x, lift + StageGrounds.FloorDepth + WallSize.Y, backRow + CeilingSize.Z * 0.5f - 0.1f));

    /// <summary>
    /// The set of earlier works matters only to SetWalls, whose back row stands higher where a wall
    /// has been poured.
    /// </summary>
    public static void Done(StageKit kit, ContractWork work, ISet<ContractWork> before)
    {
        switch (work)
        {
            case SmallPit: pit(kit, ContractStages.SmallPitArea.centre, ContractStages.SmallPitArea.size); break;
            case BigPit: pit(kit, ContractStages.BigPitArea.centre, ContractStages.BigPitArea.size); break;
            // The flat layers have different tops, 0.06 for dug soil, 0.07 levelled, 0.09 rolled
            // and 0.11 gravel, so overlapping areas do not share a surface and flicker.
            case Level: flat(kit, ContractStages.LevelArea.centre, ContractStages.LevelArea.size, levelled, 0.07f); break;
            // Gravel lies in the area that TipArea marks, whichever pit was dug, and stays 0.5
            // inside each edge.
            case Gravel: flat(kit, ContractStages.BigPitArea.centre, ContractStages.BigPitArea.size - new Vector2(1f, 1f), StageKit.Gravel, 0.11f); break;
            case Roll: flat(kit, new Vector2(-6f, 7f), new Vector2(16f, 16f), rolled, 0.09f); break;
            case Floor:
                // slab wants a centre, so half the size is added to the corner: (10, 5) for a
                // floor of 20 by 10.
                slab(kit, StageGrounds.FloorCorner + new Vector2(10f, 5f), new Vector2(20f, 10f), StageGrounds.FloorDepth);
                break;
            case Wall:
                // The width of 10 is repeated in baseHeight, which uses it to tell which wall
                // elements stand on this concrete.
                slab(kit, StageGrounds.WallCorner + new Vector2(5f, 5f), new Vector2(10f, 10f), StageGrounds.WallHeight);
                break;
            case Pallets:
                for (int i = 0; i < 3; i++)
                {
                    kit.props.AddBox(new Vector3(14.5f + i * 1.6f, 0.07f, -15.5f), new Vector3(1.2f, 0.14f, 1.0f), StageKit.Wood);
                    kit.props.AddBox(new Vector3(14.5f + i * 1.6f, 0.6f, -15.5f), new Vector3(1.2f, 0.9f, 1.0f), StageKit.Brick);
                }
                // One solid covers all three pallets: they reach from x 13.9 to 18.3, the solid
                // from 13.85 to 18.35.
                kit.solid("Pallets", new Vector3(16.1f, 0.5f, -15.5f), new Vector3(4.5f, 1f, 1.2f));
                break;
            case Pipes:
                // Pipes 0 to 2 lie side by side at x 12.6, 13.5 and 14.4. For i = 3 the remainder
                // is 0, and the extra 0.45 and 0.75 put it at x 13.05, height 1.15, above the gap
                // between the first two.
                for (int i = 0; i < 4; i++)
                    kit.props.AddCylinder(new Vector3(12.6f + (i % 3) * 0.9f + (i >= 3 ? 0.45f : 0f), 0.4f + (i >= 3 ? 0.75f : 0f), -17.5f), 0.4f, 6f, 10, new Color(0.35f, 0.36f, 0.40f), Quat.Euler(90f, 0f, 0f));
                // The pipes start at z -17.5 and run 6 forward, so the solid is centred at -14.5.
                kit.solid("Pipes", new Vector3(13.5f, 0.8f, -14.5f), new Vector3(2.8f, 1.6f, 6f));
                break;
            case SetWalls:
                foreach (var at in WallSlots(before)) wall(kit, at);
                // The front row was set by the crew meanwhile.
                foreach (float x in rowX) wall(kit, new Vector3(x, lift + StageGrounds.FloorDepth, backRow + 8.2f));
                break;
            case SetCeiling:
                // A slot gives the underside of the element, so the box is raised by half its
                // thickness.
                foreach (var at in CeilingSlots) kit.props.AddBox(at + new Vector3(0f, CeilingSize.Y * 0.5f, 0f), CeilingSize, StageKit.Concrete);
                break;
        }
    }

    /// <summary>The marked area the tipper empties into: the pit's outline in tape posts.</summary>
    public static void TipArea(StageKit kit) => StageGrounds.PitPosts(kit, ContractStages.BigPitArea.centre, ContractStages.BigPitArea.size);

    /// <summary>The store on the drive where loads are set down, marked by four cones.</summary>
    public static void StoreArea(StageKit kit)
    {
        var c = ContractStages.StoreCentre;
        // Half the size, so the sign pairs below reach the four corners around the centre.
        var h = ContractStages.StoreSize * 0.5f;
        foreach (var (x, z) in new[] { (-h.X, -h.Z), (h.X, -h.Z), (h.X, h.Z), (-h.X, h.Z) })
        {
            kit.props.AddCylinder(new Vector3(c.X + x, 0f, c.Z + z), 0.25f, 0.7f, 8, StageKit.Orange);
            kit.props.AddCylinder(new Vector3(c.X + x, 0.35f, c.Z + z), 0.2f, 0.12f, 8, StageKit.White);
        }
    }

    static void pit(StageKit kit, Vector2 centre, Vector2 size)
    {
        flat(kit, centre, size, dugSoil, 0.06f);
        var rim = new Color(0.52f, 0.39f, 0.26f);
        // The front and back banks are 1.6 longer than the pit, 0.8 at each end, which closes the
        // corners beside the 0.8 wide side banks.
        kit.props.AddBox(new Vector3(centre.X, 0.3f, centre.Y + size.Y * 0.5f + 0.4f), new Vector3(size.X + 1.6f, 0.5f, 0.8f), rim);
        kit.props.AddBox(new Vector3(centre.X, 0.3f, centre.Y - size.Y * 0.5f - 0.4f), new Vector3(size.X + 1.6f, 0.5f, 0.8f), rim);
        kit.props.AddBox(new Vector3(centre.X - size.X * 0.5f - 0.4f, 0.3f, centre.Y), new Vector3(0.8f, 0.5f, size.Y), rim);
        kit.props.AddBox(new Vector3(centre.X + size.X * 0.5f + 0.4f, 0.3f, centre.Y), new Vector3(0.8f, 0.5f, size.Y), rim);
    }

    static void flat(StageKit kit, Vector2 centre, Vector2 size, Color colour, float top) =>
        kit.props.AddBox(new Vector3(centre.X, top * 0.5f, centre.Y), new Vector3(size.X, top, size.Y), colour);

    /// <summary>
    /// The block reaches from 0 up to lift + height, the same level baseHeight returns, so wall
    /// elements rest on its top.
    /// </summary>
    static void slab(StageKit kit, Vector2 centre, Vector2 size, float height)
    {
        var c = new Vector3(centre.X, (lift + height) * 0.5f, centre.Y);
        var dims = new Vector3(size.X, lift + height, size.Y);
        kit.props.AddBox(c, dims, StageKit.Concrete);
        kit.solid("Concrete", c, dims);
    }

    /// <summary>
    /// Takes the middle of the bottom edge, as WallSlots gives it, and raises the centre by half
    /// the height, 1.4.
    /// </summary>
    static void wall(StageKit kit, Vector3 foot)
    {
        var c = foot + new Vector3(0f, WallSize.Y * 0.5f, 0f);
        kit.props.AddBox(c, WallSize, StageKit.Concrete);
        kit.solid("WallElement", c, WallSize);
    }
}
