using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// Contract 31, a factory hall: the bed of the silo base dug out behind the hall, the hall's pillars poured on its
/// foundations, wall elements set between the front pillars, the silo base poured, the site road rolled, pipes
/// brought into the hall. Finished, it leaves two tanks on their base and a container yard.
/// </summary>
public static class Works31
{
    public const int Nr = 31;
    public const float Foundations = 0.6f, BaseDepth = 0.1f;
    public static readonly Vector2 Bed = new(-10f, -17.5f);
    public static readonly (Vector2, Vector2)[] Pillars =
        [.. new[] { -17f, -9f, -1f, 7f }.SelectMany(x => new[] { -1.5f, 13.5f }.Select(z => (new Vector2(x - 0.3f, z - 0.3f), new Vector2(0.6f, 0.6f))))];
    public static readonly Vector3[] Elements = [new(-13f, Foundations + 0.07f, 13.5f), new(-5f, Foundations + 0.07f, 13.5f), new(3f, Foundations + 0.07f, 13.5f)];
    public static readonly Vector3 Store = new(-5f, Foundations, 6f);

    public static void Register(Material material) => BigContractStages.Register(Nr, material,
    [
        new((kit, p) => BigContractGrounds.EarthBed(kit, p, "m31-bed", Bed, 2, 1, 0.8f), kit => BigContractStages.Levelled(kit, Bed, new(20f, 10f))),
        new((kit, p) => BigContractGrounds.Formwork(kit, p, material, "m31-pillars", Foundations, Pillars, 4.0f), kit => BigContractStages.Poured(kit, Foundations, Pillars, 4.0f)),
        new((kit, p) =>
        {
            BigContractElements.Marks(kit, "WallElement", Elements);
            BigContractElements.Slots(p, "WallElement", Elements);
        }, kit => BigContractStages.Set(kit, "WallElement", Elements)),
        new((kit, p) => BigContractGrounds.Floor(kit, p, "m31-base", new(Bed.X, 0f, Bed.Y), 2, 1, BaseDepth), kit => BigContractStages.Slab(kit, new(Bed.X, 0f, Bed.Y), new(20f, 10f), BaseDepth)),
        new((kit, p) => BigContractGrounds.RollerArea(p, "m31-road", new(12f, -19f), 1, 3), kit => BigContractStages.Rolled(kit, new(12f, -19f), new(10f, 30f))),
        new((kit, _) => { }, kit => BigContractStages.Stored(kit, "Pipes", Store + new Vector3(0f, BigContractGrounds.Lift, 0f), 3)),
    ], kit => BigContractSite.Site(kit, SiteStages.TypeColour(TzSiteType.IndustryBig), 2), final);

    static void final(StageKit kit)
    {
        BigContractFinals.Handover(kit);
        BigContractStages.Slab(kit, new(Bed.X, 0f, Bed.Y), new(20f, 10f), BaseDepth);
        BigContractFinals.Tank(kit, new(-5f, -12.5f), 3f, 8f);
        BigContractFinals.Tank(kit, new(4f, -12.5f), 3f, 8f);
        BigContractFinals.Container(kit, new(-16f, -12f), 0f, new Color(0.20f, 0.40f, 0.70f));
        BigContractFinals.BinStore(kit, new(9f, -4f), 3);
    }
}
