using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzConstructionSite
{
    public override void onStore()
    {
        addParameter("state", state);
        if (!string.IsNullOrEmpty(additionalObjectPath)) addParameter("additionalObjectPath", additionalObjectPath);
        addParameter("finalColorRoof", finalColorRoof);
        addParameter("finalColorWalls", finalColorWalls);
        addParameter("isBuilderMission", isBuilderMission);
    }

    /// <summary>
    /// Reads the saved state back and loads its stage. After an emergency reset a site under construction starts
    /// again as an empty plot; a saved path outside the template registry is refused with a log line.
    /// </summary>
    public override void onRestore()
    {
        var saved = hasParameter("state") ? GetParameter<TzSiteState>("state") : TzSiteState.Pre;
        var path = GetParameter<string>("additionalObjectPath") ?? "";
        if (hasParameter("finalColorRoof")) finalColorRoof = GetParameter<Vector3>("finalColorRoof");
        if (hasParameter("finalColorWalls")) finalColorWalls = GetParameter<Vector3>("finalColorWalls");
        isBuilderMission = GetParameter<bool>("isBuilderMission");
        if (Settings.GetInt(TzSystemSettings.EMERGENCY_KEY, 0) == 1 && saved == TzSiteState.Construction) saved = TzSiteState.Pre;
        setState(saved, path, false);
    }
}
