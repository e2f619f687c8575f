using System.Collections;
using System.Globalization;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzCullingCamera_Auto
{
    /// <summary>Gathers the renderers to show and to hide area by area, one routine at a time, then switches them.</summary>
    public IEnumerator RecalculateCulling(bool weAreInAtLeastOneArea)
    {
        calculatingCulling = true;
        try
        {
            var flags = new Dictionary<Renderer, bool>();
            bool showEvery = !weAreInAtLeastOneArea
                && (outsideAllAreas == CullingCameraOption_OutsideAllAreas_Auto.PrintErrorShowAllGroups || outsideAllAreas == CullingCameraOption_OutsideAllAreas_Auto.ShowAllGroups);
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
            foreach (var (r, on) in flags)
                if (r != null && r.enabled != on) r.enabled = on;
            if (!weAreInAtLeastOneArea
                && (outsideAllAreas == CullingCameraOption_OutsideAllAreas_Auto.PrintErrorHideAllGroups || outsideAllAreas == CullingCameraOption_OutsideAllAreas_Auto.PrintErrorShowAllGroups))
                Log.Error("CullingError: OUTSIDE of all  CullingAreas at " + vectorText(lastPos));
        }
        finally { calculatingCulling = false; }
    }

    /// <summary>Records each renderer with the flag; a later record of the same renderer overwrites the earlier one.</summary>
    public static void SetRendererSetting(List<Renderer> rens, Dictionary<Renderer, bool> dict, bool value)
    {
        foreach (var r in rens) if (r != null) dict[r] = value;
    }

    static string vectorText(System.Numerics.Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:0.0}, {v.Y:0.0}, {v.Z:0.0})");
}
