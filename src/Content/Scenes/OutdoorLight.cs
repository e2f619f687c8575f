using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>The daylight every outdoor scene shares: a warm sun from the south-west, sky-blue fog and a cool ambient.</summary>
public static class OutdoorLight
{
    public static readonly Color skyColor = new(0.72f, 0.81f, 0.90f);

    /// <summary>Sets the fog band (metres from the camera) and adds the sun to the scene being built.</summary>
    public static Light Apply(float fogStart, float fogEnd)
    {
        RenderSettings.fog = true;
        RenderSettings.fogColor = skyColor;
        RenderSettings.fogStartDistance = fogStart;
        RenderSettings.fogEndDistance = fogEnd;
        RenderSettings.ambientLight = new Color(0.46f, 0.48f, 0.54f);
        var sun = new GameObject("Sun");
        sun.transform.rotation = Quat.Euler(48f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.96f, 0.88f);
        RenderSettings.sun = light;
        return light;
    }
}
