using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// Contract 30, a workshop: the heap in the yard shovelled away and the yard rolled, the workshop floor poured on
/// its foundations and two of its walls, the compressor set down inside, pipes delivered to the yard. Finished, it
/// leaves a paved yard with a shed and containers.
/// </summary>
public static class Works30
{
    public const int Nr = 30;
    /// <summary>Top of the foundations the working site stands the workshop on.</summary>
    public const float Foundations = 0.6f, FloorDepth = 0.1f;
    public static readonly Vector2 Heap = new(-10f, -18f), Yard = new(-12f, -19f);
    public static readonly Vector3 Floor = new(-15f, Foundations, 0f);
    public static readonly (Vector2, Vector2)[] Walls = [(new(-15f, 0f), new(20f, 0.4f)), (new(-15f, 0.4f), new(0.4f, 9.6f))];
    public static readonly Vector3 Compressor = new(-4f, Foundations + FloorDepth, 5f), Store = new(2f, 0f, -14f);

    public static void Register(Material material) => BigContractStages.Register(Nr, material,
    [
        new((kit, p) => BigContractGrounds.EarthBed(kit, p, "m30-heap", Heap, 1, 1, 0.7f), kit => BigContractStages.Levelled(kit, Heap, new(10f, 10f))),
        new((kit, p) => BigContractGrounds.RollerArea(p, "m30-yard", Yard, 2, 1), kit => BigContractStages.Rolled(kit, Yard, new(20f, 10f))),
        new((kit, p) => BigContractGrounds.Floor(kit, p, "m30-floor", Floor, 2, 1, FloorDepth), kit => BigContractStages.Slab(kit, Floor, new(20f, 10f), FloorDepth)),
        new((kit, p) => BigContractGrounds.Formwork(kit, p, material, "m30-walls", Foundations + FloorDepth, Walls, 2.4f), kit => BigContractStages.Poured(kit, Foundations + FloorDepth, Walls, 2.4f)),
        new((kit, _) => { }, kit => BigContractStages.Stored(kit, "Compressor", Compressor + new Vector3(0f, BigContractGrounds.Lift, 0f), 1)),
        new((kit, _) => { }, kit => BigContractStages.Stored(kit, "Pipes", Store, 2)),
    ], kit => BigContractSite.Site(kit, SiteStages.TypeColour(TzSiteType.IndustryLittle), 1), final);

    static void final(StageKit kit)
    {
        BigContractFinals.Handover(kit);
        BigContractFinals.Yard(kit, Yard, new(20f, 10f));
        BigContractFinals.Shed(kit, new(-17f, -13f), new(6f, 5f), 3f);
        BigContractFinals.Container(kit, new(4f, -15f), 90f, new Color(0.75f, 0.20f, 0.18f));
        BigContractFinals.BinStore(kit, new(9f, -4f), 3);
    }
}
