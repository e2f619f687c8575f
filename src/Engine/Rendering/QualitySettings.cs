namespace Brumhall.Engine;

public enum ShadowQuality { Disable, HardOnly, All }
public enum AnisotropicFiltering { Disable, Enable, ForceEnable }

/// <summary>
/// Drawing quality of the current host. The backend reads the level, anti-aliasing and vsync; the rest is kept for
/// callers. Vsync and anti-aliasing are also kept in the settings store (<see cref="WindowOptions"/>): the window
/// applies vsync at once and opens with the stored anti-aliasing at the next start.
/// </summary>
public static class QualitySettings
{
    public static readonly string[] names = ["Fastest", "Fast", "Simple", "Good", "Beautiful", "Fantastic"];

    static RenderWorld W => EngineHost.Current.GetSystem<RenderWorld>();

    public static int GetQualityLevel() => W.qualityLevel;

    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        if (index < 0 || index >= names.Length)
        {
            Log.Warning($"QualitySettings: no quality level {index}");
            return;
        }
        W.qualityLevel = index;
    }

    public static int vSyncCount
    {
        get => W.vSyncCount;
        set
        {
            int v = Math.Clamp(value, 0, 4);
            if (v == W.vSyncCount) return;
            W.vSyncCount = v;
            Settings.SetInt(WindowOptions.VSyncKey, v);
        }
    }

    /// <summary>Multisampling: 0 (off), 2, 4 or 8 samples; the window takes a change at the next start.</summary>
    public static int antiAliasing
    {
        get => W.antiAliasing;
        set
        {
            if (!WindowOptions.IsSampleCount(value))
            {
                Log.Warning($"QualitySettings: {value} anti-aliasing samples is not 0, 2, 4 or 8; kept {W.antiAliasing}");
                return;
            }
            if (value == W.antiAliasing) return;
            W.antiAliasing = value;
            Settings.SetInt(WindowOptions.AntiAliasingKey, value);
        }
    }
    public static ShadowQuality shadows { get => W.shadows; set => W.shadows = value; }
    public static float shadowDistance { get => W.shadowDistance; set => W.shadowDistance = value; }
    public static int shadowCascades { get => W.shadowCascades; set => W.shadowCascades = value; }
    public static int masterTextureLimit { get => W.masterTextureLimit; set => W.masterTextureLimit = Math.Max(0, value); }
    public static AnisotropicFiltering anisotropicFiltering { get => W.anisotropicFiltering; set => W.anisotropicFiltering = value; }
    public static float lodBias { get => W.lodBias; set => W.lodBias = value; }
}
