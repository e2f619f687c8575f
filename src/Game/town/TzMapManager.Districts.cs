using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzMapManager
{
    /// <summary>Each district registers with the current profile and restores its saved state at once.</summary>
    public void initMapDistricts()
    {
        foreach (var d in mapDistricts.Values)
            if (d != null) d.registerObject();
    }

    /// <summary>Registers the district under its id; the first district of an id stays.</summary>
    public static void addMapDistrict(string districtId, TzMapDistrict mapDistrict)
    {
        if (instance == null || mapDistrict == null || districtId == null) return;
        if (instance!.mapDistricts.ContainsKey(districtId))
        {
            Log.Info("TzMapManager: a second district " + districtId + " is ignored; the first stays.");
            return;
        }
        instance.mapDistricts[districtId] = mapDistrict!;
    }

    public static TzMapDistrict? getMapDistrict(string districtId)
    {
        if (instance == null || districtId == null) return null;
        return instance!.mapDistricts.TryGetValue(districtId, out var d) && d != null ? d : null;
    }

    public static List<TzMapDistrict> getMapDistricts()
    {
        if (instance == null) return new List<TzMapDistrict>();
        return instance!.mapDistricts.Values.Where(d => d != null).ToList();
    }
}
