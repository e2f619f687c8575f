using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>The ground markers under a crane's hook and a digger's bucket: a ring of dashes where it will come down.</summary>
public static class MachineryMarkers
{
    static readonly Color Yellow = new(1f, 0.85f, 0.1f);

    /// <summary>Everything the markers' rays may stop at: not the fill openings, the bucket blockers or the loads themselves.</summary>
    static int groundLayers => Physics.DefaultRaycastLayers & ~(1 << MachineryLayers.fillTriggerLayer) & ~(1 << MachineryLayers.blockerLayer)
        & ~(1 << CargoTemplates.cargoLayer);

    public static void Hook(GameObject template, GameObject hook, string mode, int priority)
    {
        var marker = hook.AddComponent<TzHookTargetIndicatorComponent>();
        marker.functionGroup = mode;
        marker.componentPriority = priority;
        marker.distanceToTest = 40;
        // From just below the hook's reach, so the ray starts clear of it.
        marker.rayOriginOffset = new Vector3(0f, -0.9f, 0f);
        marker.targetLayers = groundLayers;
        marker.indicatorTemplate = ring(template, "HookMarker", 0.8f);
    }

    public static void Shovel(GameObject template, GameObject bucket, string mode, int priority, float size)
    {
        var marker = bucket.AddComponent<TzShovelTargetIndicator>();
        marker.functionGroup = mode;
        marker.componentPriority = priority;
        marker.distanceToTest = 20;
        marker.targetLayers = groundLayers;
        marker.indicatorTemplate = ring(template, "ShovelMarker", size);
    }

    static GameObject ring(GameObject template, string name, float radius)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 8; i++)
        {
            var turn = Quat.Euler(0, i * 45f + 22.5f, 0);
            b.AddBox(Vector3.Transform(new Vector3(0, 0.02f, radius), turn), new Vector3(radius * 0.55f, 0.04f, 0.1f), Yellow, turn);
        }
        b.AddBox(new Vector3(0, 0.02f, 0), new Vector3(0.16f, 0.04f, 0.16f), Yellow);
        var marker = MeshBuilder.CreateObject(name, b.ToMesh(name), new Material(Shader.Find("Unlit/Marker"), name), template.transform);
        marker.SetActive(false);
        return marker;
    }
}
