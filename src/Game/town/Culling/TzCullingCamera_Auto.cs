using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// On the main camera: after every few metres of movement, finds the culling areas that hold the camera and,
/// when that set changed, switches renderers so that the areas those areas name as hidden are not drawn. Idle
/// until a profile is loaded.
/// </summary>
public partial class TzCullingCamera_Auto : Behaviour
{
    public TzCullingArea_Auto[] cullingAreas = [];
    public CullingAreaSettings_Auto[] currentCameraSettingsForAllAreas = [];
    [NonSerialized] public Transform? thisTransform;
    public bool initialize;
    public CullingCameraOption_OutsideAllAreas_Auto outsideAllAreas = CullingCameraOption_OutsideAllAreas_Auto.HideAllGroups;
    public bool disableCullingForTest;
    public float updateDistance = 5f;
    [NonSerialized] public List<TzCullingArea_Auto> lastAreaList = new();
    public Vector3 lastPos;
    public bool calculatingCulling;

    readonly List<TzCullingArea_Auto> holding = new();

    protected override void Awake() => TzEventManager.subscribeEvent("profileLoaded", onProfileLoaded);

    protected override void OnDestroy() => TzEventManager.unsubscribeEvent("profileLoaded", onProfileLoaded);

    public void onProfileLoaded(TzEventParameter parameter) => init();

    public void init()
    {
        thisTransform = transform;
        if (disableCullingForTest)
        {
            Log.Warning("Culling has been disabled!");
            return;
        }
        cullingAreas = FindObjectsOfType<TzCullingArea_Auto>().ToArray();
        currentCameraSettingsForAllAreas = new CullingAreaSettings_Auto[cullingAreas.Length];
        for (int i = 0; i < cullingAreas.Length; i++) currentCameraSettingsForAllAreas[i] = new CullingAreaSettings_Auto(cullingAreas[i], CullingOptions_Auto._);
        initialize = true;
    }

    protected override void Update()
    {
        if (!initialize || disableCullingForTest || calculatingCulling || thisTransform == null) return;
        sizeFlagsWhenCollected();
        var here = thisTransform!.position;
        if (Vector3.Distance(here, lastPos) < updateDistance) return;
        lastPos = here;
        foreach (var s in currentCameraSettingsForAllAreas) s.cullingOptions = CullingOptions_Auto.Show;
        holding.Clear();
        foreach (var area in cullingAreas)
            if (area != null && holds(area, here)) holding.Add(area);
        if (SameAreaList(lastAreaList, holding)) return;
        // Refilled in place: a new list each time the camera crosses an area's border was garbage on the drive.
        lastAreaList.Clear();
        lastAreaList.AddRange(holding);
        foreach (var area in lastAreaList) EnableGroupsFromCollider(area);
        bool inside = lastAreaList.Count > 0;
        if (everyAreaCollected()) recalculateCollected(inside);
        else StartCoroutine(RecalculateCulling(inside));
    }

    /// <summary>The camera in the area's unit cube, which turns and scales with the area.</summary>
    static bool holds(TzCullingArea_Auto area, Vector3 point)
    {
        var local = area.transform.InverseTransformPoint(point);
        return MathF.Abs(local.X) <= 0.5f && MathF.Abs(local.Y) <= 0.5f && MathF.Abs(local.Z) <= 0.5f;
    }

    /// <summary>Same length and the same areas in the same order.</summary>
    public static bool SameAreaList(List<TzCullingArea_Auto> oldList, List<TzCullingArea_Auto> newList)
    {
        if (oldList.Count != newList.Count) return false;
        for (int i = 0; i < oldList.Count; i++)
            if (!ReferenceEquals(oldList[i], newList[i])) return false;
        return true;
    }

    /// <summary>Applies an area's list to the working settings: hiding wins over showing; an unknown area changes nothing.</summary>
    public void EnableGroupsFromCollider(TzCullingArea_Auto area)
    {
        if (disableCullingForTest) return;
        foreach (var entry in area.areaList)
        {
            CullingAreaSettings_Auto? setting = null;
            foreach (var s in currentCameraSettingsForAllAreas)
                if (ReferenceEquals(s.script, entry.script)) { setting = s; break; }
            if (setting == null) continue;
            if (entry.cullingOptions == CullingOptions_Auto.Show)
            {
                if (setting.cullingOptions != CullingOptions_Auto.AlwaysHide) setting.cullingOptions = CullingOptions_Auto.Show;
            }
            else if (entry.cullingOptions == CullingOptions_Auto.AlwaysHide) setting.cullingOptions = CullingOptions_Auto.AlwaysHide;
        }
    }
}
