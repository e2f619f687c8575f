using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// Contract 22, flats over a basement: the soakaway dug at the back, the basement bed dug out, the site road rolled,
/// the basement slab and two of its walls poured, the ceiling elements laid across the walls by the crane, cement
/// delivered. Finished, it leaves a car park, a playground and a bike shelter.
/// </summary>
public static class Flats22
{
    public const int Nr = 22;
    /// <summary>Thickness of the basement slab; the walls stand on it, the ceiling elements on the walls.</summary>
    public const float Slab = 0.1f, WallHeight = 2.6f;
    public static readonly Vector2 Soakaway = new(-10f, -18f), Bed = new(-15f, 1f);
    public static readonly (Vector2, Vector2)[] Walls = [(new(-15f, 1f), new(15f, 0.4f)), (new(-15f, 5f), new(15f, 0.4f))];
    public static readonly Vector3[] Elements = [new(-12.5f, Slab + WallHeight + 0.06f, 3.2f), new(-7.5f, Slab + WallHeight + 0.06f, 3.2f), new(-2.5f, Slab + WallHeight + 0.06f, 3.2f)];
    public static readonly Vector3 Store = new(3f, 0f, -12f);

    public static void Register(Material material) => BigContractStages.Register(Nr, material,
    [
        new((kit, p) => BigContractGrounds.EarthBed(kit, p, "m22-soakaway", Soakaway, 1, 1, 0.6f), kit => BigContractStages.Levelled(kit, Soakaway, new(10f, 10f))),
        new((kit, p) => BigContractGrounds.EarthBed(kit, p, "m22-bed", Bed, 2, 1, 0.8f), kit => BigContractStages.Levelled(kit, Bed, new(20f, 10f))),
        new((kit, p) => BigContractGrounds.RollerArea(p, "m22-road", new(12f, -19f), 1, 3), kit => BigContractStages.Rolled(kit, new(12f, -19f), new(10f, 30f))),
        new((kit, p) => BigContractGrounds.Floor(kit, p, "m22-slab", new(Bed.X, 0f, Bed.Y), 2, 1, Slab), kit => BigContractStages.Slab(kit, new(Bed.X, 0f, Bed.Y), new(20f, 10f), Slab)),
        new((kit, p) => BigContractGrounds.Formwork(kit, p, material, "m22-walls", Slab, Walls, WallHeight), kit => BigContractStages.Poured(kit, Slab, Walls, WallHeight)),
        new((kit, p) => BigContractElements.Slots(p, "CeilingElement", Elements), kit => BigContractStages.Set(kit, "CeilingElement", Elements)),
        new((kit, _) => BigContractStages.Rolled(kit, new(Store.X - 4f, Store.Z - 3f), new(8f, 6f)), kit => BigContractStages.Stored(kit, "PalletCement", Store, 3)),
    ], kit => BigContractSite.Site(kit, SiteStages.TypeColour(TzSiteType.BigResidentialBuilding), 5), final);

    static void final(StageKit kit)
    {
        BigContractFinals.Handover(kit);
        BigContractFinals.CarPark(kit, new(-12f, -19f), new(19f, 6f), 7);
        BigContractFinals.Playground(kit, new(-13f, -9f));
        BigContractFinals.BikeShelter(kit, new(2f, -4.5f), 6f);
        BigContractFinals.BinStore(kit, new(9f, -3f), 4);
    }
}
