namespace Brumhall.Engine;

public enum ShadowQuality { Disable, HardOnly, All }
public enum AnisotropicFiltering { Disable, Enable, ForceEnable }

/// <summary>Drawing quality of the current host. The backend reads the level, anti-aliasing and vsync; the rest is kept for callers.</summary>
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

    public static int vSyncCount { get => W.vSyncCount; set => W.vSyncCount = Math.Clamp(value, 0, 4); }
    public static int antiAliasing { get => W.antiAliasing; set => W.antiAliasing = value; }
    public static ShadowQuality shadows { get => W.shadows; set => W.shadows = value; }
    public static float shadowDistance { get => W.shadowDistance; set => W.shadowDistance = value; }
    public static int shadowCascades { get => W.shadowCascades; set => W.shadowCascades = value; }
    public static int masterTextureLimit { get => W.masterTextureLimit; set => W.masterTextureLimit = Math.Max(0, value); }
    public static AnisotropicFiltering anisotropicFiltering { get => W.anisotropicFiltering; set => W.anisotropicFiltering = value; }
    public static float lodBias { get => W.lodBias; set => W.lodBias = value; }
}
