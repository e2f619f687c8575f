using System.Numerics;
using Brumhall.Game;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Content;

/// <summary>
/// The five public buildings as the stages see them, in the plot's frame: where the ground is dug and what the
/// second machine does with it, where the delivered loads go, and the slots the crane fills. Elements stand on the
/// working site's slab where it has one (town hall, school, wind generator), on the ground elsewhere.
/// </summary>
public static class HeroProjects
{
    public enum Finish { Concrete, Rolling }

    /// <summary>A slot: the element it takes, its place and its heading.</summary>
    public sealed record Slot(string cargoId, Vector3 at, float yaw);

    /// <summary>
    /// One project: its mission number, site type, the dug pad (centre, tiles across x and z, depth), what follows the
    /// digging on the pad, whether the pool's walls are poured too, and the crane's slots.
    /// </summary>
    public sealed record Project(int nr, TzSiteType type, Vector2 pad, int tilesX, int tilesZ, float depth, Finish finish, bool pourWall,
        Slot[] slots)
    {
        public string missionId => "mission" + nr;
        public Vector3 padCorner => new(pad.X - tilesX * TzDiggingPlane.Size * 0.5f, 0f, pad.Y - tilesZ * TzDiggingPlane.Size * 0.5f);
        public Vector2 padSize => new(tilesX * TzDiggingPlane.Size, tilesZ * TzDiggingPlane.Size);
        /// <summary>The slab top of the working site, where its foundations stand.</summary>
        public float slabTop => type is TzSiteType.TownHall or TzSiteType.School or TzSiteType.WindGenerator ? 0.6f : 0.06f;
    }

    const string Wall = "WallElement", Ceiling = "CeilingElement", Beam = "SteelBeams";

    /// <summary>Where the elements lie ready for the crane: along the drive on the right, clear of the building.</summary>
    public static readonly Vector3[] ElementYard = [new(16.5f, 0.1f, 12f), new(16.5f, 0.1f, 5f), new(16.5f, 0.1f, -2f), new(16.5f, 0.1f, -9f)];
    /// <summary>The delivery zone in front of the elements' yard.</summary>
    public static readonly Vector3 DropZone = new(16.5f, 1.5f, 14f), DropZoneSize = new(7f, 3f, 7f);

    public static readonly Project[] All =
    [
        new(40, TzSiteType.TownHall, new(-5f, 4f), 2, 1, 1.0f, Finish.Concrete, false,
            [new(Wall, new(-15f, 0.6f, 12.5f), 0f), new(Wall, new(-10f, 0.6f, 12.5f), 0f), new(Wall, new(0f, 0.6f, 12.5f), 0f), new(Wall, new(5f, 0.6f, 12.5f), 0f)]),
        new(41, TzSiteType.School, new(-7f, 4f), 2, 1, 1.0f, Finish.Concrete, false,
            [new(Ceiling, new(-14f, 3.4f, 6f), 0f), new(Ceiling, new(-9f, 3.4f, 6f), 0f), new(Ceiling, new(-4f, 3.4f, 6f), 0f)]),
        new(42, TzSiteType.SportsField, new(-5f, 8f), 3, 1, 0.5f, Finish.Rolling, false,
            [new(Wall, new(-7.5f, 0.06f, -3f), 0f), new(Wall, new(-2.5f, 0.06f, -3f), 0f)]),
        new(43, TzSiteType.SwimmingPool, new(-5f, 6f), 2, 1, 1.2f, Finish.Concrete, true,
            [new(Wall, new(-17.5f, 0.06f, 12f), 0f), new(Wall, new(-12.5f, 0.06f, 12f), 0f), new(Wall, new(-7.5f, 0.06f, 12f), 0f)]),
        new(44, TzSiteType.WindGenerator, new(-5f, 6f), 1, 1, 1.2f, Finish.Concrete, false,
            [new(Beam, new(-8f, 0.6f, 6f), 0f), new(Beam, new(-2f, 0.6f, 6f), 0f)]),
    ];
}
