using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The advisor's tips, tested in list order; one of those whose conditions hold is drawn at random.</summary>
public class TzMavoTipps : Behaviour
{
    public const string HALFPIPE_TRUCK_ID = "halfpipeTruck_IOS";

    public static TzMavoTipps? instance;
    /// <summary>A whole number from 0 up to but not including the argument.</summary>
    public static Func<int, int> pick = n => Random.Shared.Next(n);

    static TzMavoTipps() => TzGameStatics.register(typeof(TzMavoTipps), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
        pick = n => Random.Shared.Next(n);
    }

    public List<TzMavoTipp> tipps = new();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The text id of a tip whose conditions hold now, or the empty text.</summary>
    public static string getTipp()
    {
        if (instance == null) return "";
        var context = currentContext();
        var eligible = instance.tipps.FindAll(t => t != null && t.holds(context));
        return eligible.Count == 0 ? "" : eligible[pick(eligible.Count)].textId;
    }

    /// <summary>
    /// The standing from the managers. The town sells no builder licence, so a tip that asks for one never shows
    /// and one that asks for too little money for it may always show.
    /// </summary>
    public static TzTipContext currentContext()
    {
        var locked = new List<int>();
        foreach (var v in TzVehicleManager.lockedVehicleList.Values)
            if (v != null) locked.Add(v.getVehiclePrice());
        var districts = new List<int>();
        foreach (var d in TzMapManager.getMapDistricts())
            if (d != null) districts.Add(d.unlockCost);
        return new TzTipContext(TzPlayerManager.getPlayerMoney(), TzPlayerManager.getPlayerLevel(), false, int.MaxValue,
            TzVehicleManager.isVehicleUnlocked(HALFPIPE_TRUCK_ID), locked, districts);
    }
}
