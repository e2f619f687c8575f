namespace Brumhall.Engine;

public enum LightType { Directional, Point, Spot }
public enum LightShadows { None, Hard, Soft }

/// <summary>A light. The backend lights the scene with the sun (<see cref="RenderSettings.sun"/> or the first enabled directional light) plus the ambient colour.</summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Directional;
    public Color color = Color.white;
    public float intensity = 1f;
    public LightShadows shadows = LightShadows.None;
    public float shadowStrength = 1f;
    public float range = 10f;
    public float spotAngle = 30f;
    public int cullingMask = -1;

    protected internal override void OnEnable() => EngineHost.Current.GetSystem<RenderWorld>().lights.Add(this);
    protected internal override void OnDisable() => EngineHost.Current.GetSystem<RenderWorld>().lights.Remove(this);
}
