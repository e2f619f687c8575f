using System.Collections;
using System.Globalization;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzCullingCamera_Auto
{
    /// <summary>The flags of one recalculation, kept between them: a new table at every area border was garbage on the drive.</summary>
    readonly Dictionary<Renderer, bool> flags = new();
    bool flagsSized;

    /// <summary>Gathers the renderers to show and to hide area by area, one routine at a time, then switches them.</summary>
    public IEnumerator RecalculateCulling(bool weAreInAtLeastOneArea)
    {
        calculatingCulling = true;
        try
        {
            flags.Clear();
            bool showEvery = showsEveryArea(weAreInAtLeastOneArea);
            foreach (var s in currentCameraSettingsForAllAreas)
            {
                if (s.script == null || (!showEvery && s.cullingOptions != CullingOptions_Auto.Show)) continue;
                var output = new MyCustomIENumeratorOutput();
                yield return s.script!.GetShowRenderers(output);
                if (output.GetOutput() is List<Renderer> rens) SetRendererSetting(rens, flags, true);
            }
            foreach (var s in currentCameraSettingsForAllAreas)
            {
                if (s.script == null || s.cullingOptions != CullingOptions_Auto.AlwaysHide) continue;
                var output = new MyCustomIENumeratorOutput();
                yield return s.script!.GetHideRenderers(output);
                if (output.GetOutput() is List<Renderer> rens) SetRendererSetting(rens, flags, false);
            }
            switchFlagged(weAreInAtLeastOneArea);
        }
        finally { calculatingCulling = false; }
    }

    /// <summary>
    /// The same recalculation at once, for when every area has collected its renderers: the routine would then
    /// finish within the frame that starts it, so this does its work without building the routine and its steps.
    /// </summary>
    void recalculateCollected(bool weAreInAtLeastOneArea)
    {
        flags.Clear();
        bool showEvery = showsEveryArea(weAreInAtLeastOneArea);
        foreach (var s in currentCameraSettingsForAllAreas)
            if (s.script != null && (showEvery || s.cullingOptions == CullingOptions_Auto.Show)) SetRendererSetting(s.script!.myRenderers!, flags, true);
        foreach (var s in currentCameraSettingsForAllAreas)
            if (s.script != null && s.cullingOptions == CullingOptions_Auto.AlwaysHide) SetRendererSetting(s.script!.myRenderers!, flags, false);
        switchFlagged(weAreInAtLeastOneArea);
    }

    bool everyAreaCollected()
    {
        foreach (var s in currentCameraSettingsForAllAreas)
            if (s.script != null && s.script!.myRenderers == null) return false;
        return true;
    }

    /// <summary>
    /// Once every area has collected its renderers, makes the table room for all of them at once, so that no
    /// border crossed later in play grows it.
    /// </summary>
    void sizeFlagsWhenCollected()
    {
        if (flagsSized || !everyAreaCollected()) return;
        int all = 0;
        foreach (var s in currentCameraSettingsForAllAreas)
            if (s.script != null) all += s.script!.myRenderers!.Count;
        flags.EnsureCapacity(all);
        flagsSized = true;
    }

    bool showsEveryArea(bool weAreInAtLeastOneArea) => !weAreInAtLeastOneArea
        && (outsideAllAreas == CullingCameraOption_OutsideAllAreas_Auto.PrintErrorShowAllGroups || outsideAllAreas == CullingCameraOption_OutsideAllAreas_Auto.ShowAllGroups);

    void switchFlagged(bool weAreInAtLeastOneArea)
    {
        foreach (var (r, on) in flags)
            if (r != null && r.enabled != on) r.enabled = on;
        // Only the renderers' references are dropped; the table keeps its room for the next recalculation.
        flags.Clear();
        if (!weAreInAtLeastOneArea
            && (outsideAllAreas == CullingCameraOption_OutsideAllAreas_Auto.PrintErrorHideAllGroups || outsideAllAreas == CullingCameraOption_OutsideAllAreas_Auto.PrintErrorShowAllGroups))
            Log.Error("CullingError: OUTSIDE of all  CullingAreas at " + vectorText(lastPos));
    }

    /// <summary>Records each renderer with the flag; a later record of the same renderer overwrites the earlier one.</summary>
    public static void SetRendererSetting(List<Renderer> rens, Dictionary<Renderer, bool> dict, bool value)
    {
        foreach (var r in rens) if (r != null) dict[r] = value;
    }

    static string vectorText(System.Numerics.Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:0.0}, {v.Y:0.0}, {v.Z:0.0})");
}
