using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A part of the town the player unlocks for money; it holds its construction sites and saves whether it is unlocked.</summary>
public class TzMapDistrict : TzRestorableObject
{
    [TzTextId] public string districtName = "mapDistrictXX";
    public int unlockCost = 50000;
    public bool isUnlocked;
    public List<string> constructionSiteIDs = new();
    public bool initialized;

    protected override void Start() => init();

    public void init()
    {
        if (initialized) return;
        if (TzMapManager.instance == null)
        {
            Log.Warning("TzMapDistrict: no map manager; district " + restorableObjectId + " is not registered.");
            return;
        }
        TzMapManager.addMapDistrict(restorableObjectId, this);
        initialized = true;
    }

    public void unlockDistrict(bool unlock) => isUnlocked = unlock;

    public List<string> getConstructionSiteIDs() => constructionSiteIDs;

    public override void onStore() => addParameter("districtUnlocked", isUnlocked);

    /// <summary>Only called when the profile holds saved values: a missing flag reads as locked.</summary>
    public override void onRestore() => isUnlocked = GetParameter<bool>("districtUnlocked");
}
