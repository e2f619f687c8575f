using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// Contract 21, a block of flats on pillars: the topsoil heap shovelled away, the pit of the lift shaft dug, the
/// pillars of the open ground floor poured, wall elements set between them, the lift's compressor brought in.
/// Finished, it leaves covered parking behind the block.
/// </summary>
public static class Flats21
{
    public const int Nr = 21;
    public static readonly Vector2 Heap = new(-10f, -18f), Shaft = new(-10f, 2f);
    public static readonly (Vector2, Vector2)[] Pillars =
        [.. new[] { -12f, -5f, 2f }.SelectMany(x => new[] { 0f, 12f }.Select(z => (new Vector2(x - 0.3f, z - 0.3f), new Vector2(0.6f, 0.6f))))];
    public static readonly Vector3[] Elements = [new(-8.5f, 0.07f, 12f), new(-1.5f, 0.07f, 12f), new(-8.5f, 0.07f, 0f)];
    public static readonly Vector3 Store = new(3f, 0f, -13f);

    public static void Register(Material material) => BigContractStages.Register(Nr, material,
    [
        new((kit, p) => BigContractGrounds.EarthBed(kit, p, "m21-heap", Heap, 1, 1, 0.7f), kit => BigContractStages.Levelled(kit, Heap, new(10f, 10f))),
        new((kit, p) => BigContractGrounds.EarthBed(kit, p, "m21-shaft", Shaft, 1, 1, 0.8f), kit => BigContractStages.Levelled(kit, Shaft, new(10f, 10f))),
        new((kit, p) => BigContractGrounds.Formwork(kit, p, material, "m21-pillars", 0f, Pillars, 3.0f), kit => BigContractStages.Poured(kit, 0f, Pillars, 3.0f)),
        new((kit, p) =>
        {
            BigContractElements.Marks(kit, "WallElement", Elements);
            BigContractElements.Slots(p, "WallElement", Elements);
        }, kit => BigContractStages.Set(kit, "WallElement", Elements)),
        new((kit, _) => BigContractStages.Rolled(kit, new(Store.X - 3f, Store.Z - 3f), new(6f, 6f)), kit => BigContractStages.Stored(kit, "Compressor", Store, 1)),
    ], kit => BigContractSite.Site(kit, SiteStages.TypeColour(TzSiteType.BigResidentialBuilding), 7), final);

    static void final(StageKit kit)
    {
        BigContractFinals.Handover(kit);
        BigContractFinals.CarPark(kit, new(-12f, -19f), new(22f, 6f), 8);
        BigContractFinals.Carports(kit, new(-12f, -19f), 8);
        BigContractFinals.BikeShelter(kit, new(-15f, -4.5f), 5f);
        BigContractFinals.BinStore(kit, new(7f, -3f), 6);
    }
}
