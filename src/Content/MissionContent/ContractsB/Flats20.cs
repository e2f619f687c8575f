using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// Contract 20, a block of flats: the building bed dug out, the foundation slab poured, the ground floor's walls
/// poured, the front wall elements set by the crane, bricks delivered to the back, the site road rolled. Finished,
/// it leaves a car park, a playground, a bike shelter and the bin store behind the block.
/// </summary>
public static class Flats20
{
    public const int Nr = 20;
    /// <summary>Thickness of the foundation slab; the walls and elements stand on it.</summary>
    public const float Slab = 0.1f;
    public static readonly Vector2 Bed = new(-15f, 1f);
    public static readonly (Vector2, Vector2)[] Walls =
        [(new(-15f, 1f), new(20f, 0.4f)), (new(-15f, 1.4f), new(0.4f, 9.1f)), (new(4.6f, 1.4f), new(0.4f, 9.1f))];
    public static readonly Vector3[] Elements = [new(-12.5f, Slab + 0.06f, 10.8f), new(-7.5f, Slab + 0.06f, 10.8f), new(-2.5f, Slab + 0.06f, 10.8f)];
    /// <summary>Where the bricks are set down (the task's zone is centred here).</summary>
    public static readonly Vector3 Store = new(0f, 0f, -12f);

    public static void Register(Material material) => BigContractStages.Register(Nr, material,
    [
        new((kit, p) => BigContractGrounds.EarthBed(kit, p, "m20-bed", Bed, 2, 1, 0.8f), kit => BigContractStages.Levelled(kit, Bed, new(20f, 10f))),
        new((kit, p) => BigContractGrounds.Floor(kit, p, "m20-slab", new(Bed.X, 0f, Bed.Y), 2, 1, Slab), kit => BigContractStages.Slab(kit, new(Bed.X, 0f, Bed.Y), new(20f, 10f), Slab)),
        new((kit, p) => BigContractGrounds.Formwork(kit, p, material, "m20-walls", Slab, Walls, 2.8f), kit => BigContractStages.Poured(kit, Slab, Walls, 2.8f)),
        new((kit, p) =>
        {
            BigContractElements.Marks(kit, "WallElement", Elements);
            BigContractElements.Slots(p, "WallElement", Elements);
        }, kit => BigContractStages.Set(kit, "WallElement", Elements)),
        new((kit, _) => BigContractStages.Rolled(kit, new(Store.X - 4f, Store.Z - 3f), new(8f, 6f)), kit => BigContractStages.Stored(kit, "PalletBricks", Store, 3)),
        new((kit, p) => BigContractGrounds.RollerArea(p, "m20-road", new(12f, -19f), 1, 3), kit => BigContractStages.Rolled(kit, new(12f, -19f), new(10f, 30f))),
    ], kit => BigContractSite.Site(kit, SiteStages.TypeColour(TzSiteType.BigResidentialBuilding), 4), final);

    static void final(StageKit kit)
    {
        BigContractFinals.Handover(kit);
        BigContractFinals.CarPark(kit, new(-3f, -19f), new(14f, 6f), 5);
        BigContractFinals.Playground(kit, new(-14f, -12f));
        BigContractFinals.BikeShelter(kit, new(-14f, -4.5f), 5f);
        BigContractFinals.BinStore(kit, new(7f, -3f), 5);
    }
}
