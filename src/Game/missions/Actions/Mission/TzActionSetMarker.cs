using System.Numerics;

namespace Brumhall.Game;

/// <summary>Puts a map marker up for the rest of the task (at the site when no position is given); ends at once.</summary>
public class TzActionSetMarker : TzMissionAction
{
    public string markerId = "";
    public Vector3 position;
    public TzMapMarkerType markerType = TzMapMarkerType.Mission;
    public string markerName = "";
    [TzTextId] public string markerText = "";
    public bool isJumpable;

    TzMapMarker? marker;

    public override void initAction()
    {
        if (string.IsNullOrEmpty(markerId)) { TzMissionActionLinks.report(this, "the marker has no id, none is set"); return; }
        if (TzMapManager.instance == null) { TzMissionActionLinks.report(this, "no map to set the marker on"); return; }
        // A marker of this action still up (a restore running the start again) is replaced, not doubled.
        if (marker != null) TzMapManager.instance!.removeMapMarker(markerId, false);
        marker = TzMapManager.instance!.createMapMarker(null);
        if (marker == null) return;
        marker!.markerId = markerId;
        marker!.markerType = markerType;
        marker!.markerName = markerName;
        marker!.markerText = markerText;
        marker!.isJumpable = isJumpable;
        var p = position.LengthSquared() < 1e-10f ? (mission != null ? mission!.getSitePosition() : Vector3.Zero) : position;
        marker!.transform.position = p;
    }

    public override bool doAction() => true;

    public override void onEndSubMission()
    {
        if (marker == null || TzMapManager.instance == null) return;
        TzMapManager.instance!.removeMapMarker(markerId, false);
        marker = null;
    }

    /// <summary>A mission removed before its last task heard of its end takes the marker with it.</summary>
    protected override void OnDestroy()
    {
        onEndSubMission();
        base.OnDestroy();
    }

    public override void onRestore()
    {
        base.onRestore();
        bool taskRuns = subMission != null && subMission!.state == TzMissionState.Active;
        if (state == TzMissionActionState.Started || (state == TzMissionActionState.Ended && taskRuns)) initAction();
    }
}
