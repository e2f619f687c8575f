namespace Brumhall.Engine;

public enum FogMode { Linear, Exponential, ExponentialSquared }

/// <summary>Scene-wide drawing settings of the current host: fog, ambient light, sky colour.</summary>
public static class RenderSettings
{
    static RenderWorld W => EngineHost.Current.GetSystem<RenderWorld>();

    public static bool fog { get => W.fog; set => W.fog = value; }
    public static Color fogColor { get => W.fogColor; set => W.fogColor = value; }
    public static FogMode fogMode { get => W.fogMode; set => W.fogMode = value; }
    public static float fogDensity { get => W.fogDensity; set => W.fogDensity = value; }
    public static float fogStartDistance { get => W.fogStart; set => W.fogStart = value; }
    public static float fogEndDistance { get => W.fogEnd; set => W.fogEnd = value; }
    public static Color ambientLight { get => W.ambientLight; set => W.ambientLight = value; }
    /// <summary>The directional light that lights the scene; the first enabled one when unset.</summary>
    public static Light? sun { get => W.sun; set => W.sun = value; }
}
